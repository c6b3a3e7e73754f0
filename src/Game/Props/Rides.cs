namespace Steplings;

internal static class Rides
{
    /// <summary>Takes a figure off whatever carried it, and puts it back beside the map with the others.</summary>
    public static void Dismount(this Character rider) =>
        rider.Object.SetParent(LevelGenerator.instance.LevelStages[0].Object.Parent!.Parent);
}
