namespace Steplings.Playtest;

/// <summary>Notices rivals that a map lets down: stuck on their way, or dead of a destination out of reach.</summary>
public sealed class RivalWatch
{
    private const double StuckSeconds = 5;

    private readonly Dictionary<Character, (Vector3 Place, double Time)> lastProgress = [];
    private readonly Dictionary<Character, string> problems = [];

    /// <summary>At most one for each rival.</summary>
    public string[] Problems => [.. problems.Values];

    /// <summary>Call it after every frame.</summary>
    public void Observe()
    {
        foreach (var rival in LevelGenerator.instance.NonPlayers)
        {
            var place = rival.Object.Position;
            bool isUnderWay = rival is { currentState: Character.State.RUNNING, won: false, failed: false };
            lastProgress.TryAdd(rival, (place, Time.Elapsed));
            var last = lastProgress[rival];
            if (rival is { failed: true, ragdollController.Ragdolled: false })
                Note(rival, "died of a refused destination");
            else if (!isUnderWay || Vector3.Distance(place, last.Place) > 1)
                lastProgress[rival] = (place, Time.Elapsed);
            else if (Time.Elapsed - last.Time > StuckSeconds)
                Note(rival, "stands stuck");
        }
    }

    private void Note(Character rival, string problem)
    {
        var place = rival.Object.Position;
        problems.TryAdd(rival, FormattableString.Invariant(
            $"A rival {problem} on stage {rival.currentStage} at ({place.X:0.0}, {place.Y:0.0}, {place.Z:0.0})"));
    }
}
