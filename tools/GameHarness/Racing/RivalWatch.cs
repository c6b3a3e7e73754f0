namespace Steplings.Harness;

/// <summary>Notices rivals that are stuck on their way, walk on air or die of a destination out of reach.</summary>
public sealed class RivalWatch
{
    private const double StuckSeconds = 5;

    private readonly Dictionary<Character, (Vector3 Place, double Time)> lastProgress = [];
    private readonly Dictionary<Character, string> problems = [];
    private readonly List<RayHit> underfoot = [];

    /// <summary>A blow may land a rival on an unlaid bridge, and it has to walk off that.</summary>
    private readonly HashSet<Character> thrown = [];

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
            else if (WalksOnAir(rival))
                Note(rival, "walks on air");
            else if (!isUnderWay || Vector3.Distance(place, last.Place) > 1)
                lastProgress[rival] = (place, Time.Elapsed);
            else if (Time.Elapsed - last.Time > StuckSeconds)
                Note(rival, "stands stuck");
        }
    }

    private bool WalksOnAir(Character rival)
    {
        if (rival.ragdollController.Ragdolled)
            thrown.Add(rival);
        else if (IsOverUnlaidStep(rival.Object.Position))
            return !thrown.Contains(rival);
        else
            thrown.Remove(rival);
        return false;
    }

    private bool IsOverUnlaidStep(Vector3 feet)
    {
        // On a curve the steps overlap, and one that is laid is enough to stand on.
        Physics.RaycastAll(new Ray(feet + Vector3.Up / 2, Vector3.Down), 1.5f, Layers.Steps, underfoot);
        return underfoot is not [] && !underfoot.Exists(static hit => hit.Collider.Object.Get<CraftPiece>().Active);
    }

    private void Note(Character rival, string problem)
    {
        var place = rival.Object.Position;
        problems.TryAdd(rival, FormattableString.Invariant(
            $"A rival {problem} on stage {rival.currentStage} at ({place.X:0.0}, {place.Y:0.0}, {place.Z:0.0})"));
    }
}
