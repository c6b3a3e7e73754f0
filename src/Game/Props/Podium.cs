namespace Steplings;

/// <summary>The winners' stand behind the finish line.</summary>
public sealed partial class Podium : Component
{
    /// <summary>
    /// From a winner's feet to the middle of the places, for each unit of the winner's height, hat included, so that
    /// the camera, which looks down on it, sees the number of that place above its head: a taller figure reaches
    /// further up the stand behind it, and a short one would stand small before a stand set back for a tall one.
    /// </summary>
    private const float BEHIND_PER_HEIGHT = 1.95f;

    /// <summary>What is added to that, for the stand's own depth before its numbers.</summary>
    private const float BEHIND_AT_LEAST = 0.7f;

    /// <summary>Long enough for a winner to step through the last door before the stand comes up behind it.</summary>
    private const float RISE_DELAY = 0.25f;

    /// <summary>
    /// The stand grows a little past its size from a slow start, so that even a slow frame rate shows it small
    /// first, and then settles.
    /// </summary>
    private const float GROW_DURATION = 0.42f;

    private const float SETTLE_DURATION = 0.16f;
    private const float OVERSHOOT = 1.08f;

    /// <summary>
    /// The size of the stand, as a share, when it first shows: a speck, so that it grows out of nothing, whole and in
    /// its own proportions at every size, rather than appearing part-built.
    /// </summary>
    private const float SPECK = 0.02f;

    private const float HIDDEN_BELOW_FLOOR = 1;
    private const float HIDDEN_BEHIND = 0.4f;

    /// <summary>How far to either side of where it was built the stand may go to come up behind a winner.</summary>
    internal float Reach { get; init; }

    /// <summary>How far towards the finish line the stand may come, from where it was built.</summary>
    internal float Approach { get; init; }

    /// <summary>How far from the finish line, beyond where it was built, the stand may go and stay on its platform.</summary>
    internal float Retreat { get; init; }

    /// <summary>The box of the places with their numbers, from the stand's position: what a picture of it must hold.</summary>
    internal Bounds LocalPlaces { get; init; }

    /// <summary>Where the places are, even while the stand springs up.</summary>
    internal Bounds Places => new(LocalPlaces.Min + Object.Position, LocalPlaces.Max + Object.Position);

    /// <summary>
    /// Springs up right behind a figure that has just finished, so that it celebrates before the first place, as near
    /// to it as the platform lets the stand come. It goes there at once, unseen, so that the camera can turn to it, and
    /// grows from its foot once the figure has stepped through the last door, a little past its size and back, as a
    /// thing that pops up does. Squashed or cut short on its way, it would read as slabs that failed to draw.
    /// </summary>
    /// <param name="risen">Called once the stand is up, and its places are where they stay.</param>
    internal void RiseBehind(SceneObject winner, Action? risen = null)
    {
        var built = Object.LocalPosition;
        GoBehind(winner, built);
        Object.LocalScale = new Vector3(SPECK);
        var shown = Object.FindAllBelow<Renderer>().FindAll(part => part.IsEnabled && part is not ParticleEmitter);
        shown.ForEach(part => part.IsEnabled = false);
        new Sequence().For(this)
            .AppendInterval(RISE_DELAY)
            .AppendCallback(() =>
            {
                GoBehind(winner, built);
                shown.ForEach(part => part.IsEnabled = true);
            })
            .Append(Object.TweenScale(OVERSHOOT, GROW_DURATION).Eased(Ease.InOutQuad))
            .Append(Object.TweenScale(Vector3.One, SETTLE_DURATION).Eased(Ease.OutQuad))
            .AppendCallback(() => risen?.Invoke());
    }

    /// <summary>
    /// Below the floor right behind the stand, level with a place: hidden from the camera, which looks down on the stand
    /// from before it, by the stand and its platform both.
    /// </summary>
    internal Vector3 Hidden(Vector3 place) => place with
    {
        Y = Places.Min.Y - HIDDEN_BELOW_FLOOR,
        Z = Places.Max.Z + HIDDEN_BEHIND,
    };

    private void PlayConfetti()
    {
        foreach (var confetti in confettiParticles)
        {
            confetti.Object.SetActive(true);
            confetti.Play();
        }
    }

    private void GoBehind(SceneObject winner, Vector3 built)
    {
        var behind = Object.Parent!.InverseTransformPoint(winner.Position) + Vector3.Forward * Behind(winner);
        Object.LocalPosition = built with
        {
            X = Math.Clamp(behind.X, built.X - Reach, built.X + Reach),
            Z = Math.Clamp(behind.Z, built.Z - Approach, built.Z + Retreat),
        };
    }

    /// <summary>How far behind the winner the middle of the places comes, for its height as it stands.</summary>
    private static float Behind(SceneObject winner)
    {
        float height = winner.Find<Character>()?.activeCharacterModel is { } model
            ? HMath.GetBounds(model.Object).Size.Y
            : 0;
        return BEHIND_AT_LEAST + BEHIND_PER_HEIGHT * height;
    }
}
