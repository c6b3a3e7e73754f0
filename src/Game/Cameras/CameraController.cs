namespace Steplings;

/// <summary>Follows a figure from behind and above, and swings round a little as that moves to either side.</summary>
public sealed class CameraController : Component
{
    /// <summary>The distance from the track's middle at which the swing is widest.</summary>
    private const float FULL_SWING_X = 20;

    /// <summary>The share of the difference in height that is made up in each drawn frame.</summary>
    private const float HEIGHT_EASING = 0.1f;

    private const float GLIDE_DURATION = 0.5f;

    /// <summary>At the finish the lens may zoom in as far as this, in degrees, when the winner is near the podium.</summary>
    private const float NARROWEST_AT_FINISH = 20;

    /// <summary>
    /// The room kept over a rival's head, for each unit of its height as it crossed the finish, for the leaps of its
    /// celebration on the first place.
    /// </summary>
    private const float CELEBRATION_HEADROOM = 0.25f;

    /// <summary>
    /// The least share of the picture's height that the player who has won takes, so that it reads from arm's length
    /// before the stand and the runners-up: a little over a tenth, for the dance and for the lens that eases.
    /// </summary>
    private const float LEAST_WINNER_HEIGHT = 0.104f;

    /// <summary>Where the start screen leaves the racers room, in shares of the picture from the bottom left.</summary>
    private static readonly Area StartWindow = new(0.03f, 0.2f, 0.94f, 0.6f);

    /// <summary>
    /// The band between the win screen's title and its reward, where the finish must show: its top lies a little
    /// under the tails of the title's ribbon.
    /// </summary>
    private static readonly Area FinishWindow = new(0.05f, 0.402f, 0.9f, 0.305f);

    /// <summary>
    /// The band between the fail screen's texts under its banner and its button, where a rival's win shows.
    /// </summary>
    private static readonly Area LossWindow = new(0.06f, 0.24f, 0.88f, 0.2f);

    /// <summary>
    /// In the race, the band of the picture where the top of the player's stack and the ground round its feet must
    /// show: under the counters at the top, with room between for the name that rides over a tall stack.
    /// </summary>
    private static readonly Area RaceWindow = new(0, 0.03f, 1, 0.79f);

    /// <summary>How much ground, in units, stays in view ahead of the player's feet and behind them.</summary>
    private const float GROUND_AHEAD = 3.5f, GROUND_BEHIND = 2;

    /// <summary>
    /// Heights over a figure's feet: of the top of its head or hat, of its back where its stack stands, and of the
    /// highest part of a stack that the lens keeps in view; a taller one runs out of the top of the picture.
    /// </summary>
    private const float HEAD_HEIGHT = 2.7f, BACK_HEIGHT = 1, TALLEST_IN_VIEW = 14;

    /// <summary>
    /// How slowly the height that the lens keeps in view follows the stack, in seconds for the gap to shrink by a
    /// factor e: blocks laid or lost all at once, as in a knock-down, make a gentle zoom and not a jolt.
    /// </summary>
    private const float STACK_EASING_TIME = 0.4f;

    /// <summary>
    /// The widest the race's lens goes for a stack, in degrees: wider, the figure would stand small in the middle and
    /// the things at the sides of the picture lean out.
    /// </summary>
    private const float WIDEST_IN_RACE = 64;

    private readonly List<Bounds> subjects = [];
    private Lead? lead;

    /// <summary>The box of a rival that has won, from its feet, as it crossed the finish.</summary>
    private Bounds? winningRivalLooks;
    private float initialFarClipPlane;
    private SceneObject? target;
    private Podium? podium;
    private bool isPreviewingSkin;

    /// <summary>The height over the player's feet that the lens keeps in view in the race.</summary>
    private float heightInView = HEAD_HEIGHT;

    internal static CameraController Main =>
        Camera.Main?.Object.Get<CameraController>() ?? throw new InvalidOperationException("There is no main camera.");

    public required CameraConfig config { get; init; }

    /// <summary>Frames the racers on the start screen and the podium at the finish.</summary>
    internal CameraLens Lens { get; private set; } = null!;

    /// <param name="animate">Whether the camera glides there, or is there at once.</param>
    public void SetTarget(SceneObject target, bool animate)
    {
        this.target = target;
        if (!animate)
        {
            PlaceBehind(target.Position);
            return;
        }

        Object.TweenPosition(FollowPosition(target.Position), GLIDE_DURATION);
        Object.TweenRotation(GetInitialAngle(target.Position.X), GLIDE_DURATION);
    }

    /// <summary>The swing in degrees for a target at that x; steering turns by the same angle.</summary>
    public float GetHorizontal(float targetX) =>
        GameManager.IsOver ? 0 : Math.Clamp(targetX, -FULL_SWING_X, FULL_SWING_X) * config.horizontal / FULL_SWING_X;

    /// <summary>The camera's Euler angles for a target at that x.</summary>
    public Vector3 GetInitialAngle(float targetX) =>
        new(90 - config.vertical + config.verticalOffset, -GetHorizontal(targetX), 0);

    protected override void BeforeFirstFrame()
    {
        var camera = Object.Get<Camera>();
        initialFarClipPlane = camera.Far;
        Lens = new CameraLens(camera);
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.UI.WorldOccluded>(this, () => camera.Far = 1);
        EventManager.AddListener<Events.UI.WorldNoLongerOccluded>(this, () => camera.Far = initialFarClipPlane);
        EventManager.AddListener<Events.Skins.SkinPreviewStart>(this, OnSkinPreviewStart);
        EventManager.AddListener<Events.Skins.SkinPreviewEnd>(this, OnSkinPreviewEnd);
    }

    protected override void Frame() => PaletteManager.instance?.OnConfigChanged();

    protected override void LateFrame()
    {
        Follow();
        var window = ChooseSubjects();
        float narrowest = window == StartWindow ? Lens.BaseFieldOfView : NARROWEST_AT_FINISH;
        Lens.Ease(subjects, window, narrowest, Time.RealDelta, lead);
        if (GameManager.IsPlaying)
            KeepStackInView();
    }

    private void Follow()
    {
        bool isRaceOn = GameManager.IsPlaying || GameManager.IsOver;
        if (!isRaceOn || target is not { IsDestroyed: false } || LevelGenerator.instance.Player.failed)
            return;

        var goal = FollowPosition(target.Position) + (GameManager.IsOver ? config.endOffset : Vector3.Zero);
        Object.Position = goal with { Y = float.Lerp(Object.Position.Y, goal.Y, HEIGHT_EASING) };
        Object.EulerAngles = GetInitialAngle(target.Position.X);
    }

    /// <summary>
    /// On the start screen every racer with its name; at the finish the winner and the podium behind it, between the
    /// win screen's title and reward when the player has won, and under the fail screen's banner when a rival has; in
    /// the race nothing, which leaves the lens as it was made.
    /// </summary>
    private Area ChooseSubjects()
    {
        subjects.Clear();
        lead = null;
        var level = LevelGenerator.instance;
        if (isPreviewingSkin || level.Cast is not { IsEmpty: false } characters)
            return StartWindow;

        if (GameManager.instance.GetState() == GameManager.State.READY_TO_PLAY)
        {
            foreach (var character in characters)
                AddLooks(character, withName: true);
            return StartWindow;
        }

        bool isFinish = GameManager.IsOver && !level.Player.failed && !LevelManager.instance.bonusActivated;
        if (!isFinish || target?.Find<Character>() is not { } winner || (podium ??= Scene.Find<Podium>()) is not { } stand)
            return FinishWindow;

        var places = stand.Places;
        subjects.Add(places);
        if (winner != level.Player && winner.won)
        {
            if (FirstPlaceRoom(winner, stand) is { } room)
                subjects.Add(room);
            return LossWindow;
        }

        // The winner before the stand reads first: the lens would rather let the stand reach a little past the window.
        AddLooks(winner, withName: false);
        if (subjects.Count > 1)
            lead = new Lead(subjects[^1], LEAST_WINNER_HEIGHT);

        foreach (var character in characters)
        {
            // The racers on the places after the first, whole, hats included, so that no title covers them.
            var feet = character.Object.Position;
            if (character != winner && feet.X >= places.Min.X && feet.X <= places.Max.X && feet.Z >= places.Min.Z
                && feet.Z <= places.Max.Z)
                AddLooks(character, withName: false);
        }

        return FinishWindow;
    }

    /// <summary>
    /// Where a rival that has won will stand on the first place, from the moment it finishes, with room over its head
    /// for the leaps of its celebration: neither its hop up onto the stand nor its dance there moves the picture, which
    /// holds still as it lands. Only a pose that reaches past that room makes it larger.
    /// </summary>
    private Bounds? FirstPlaceRoom(Character winner, Podium stand)
    {
        if (winner.activeCharacterModel is { } model)
        {
            var (feet, looks) = (winner.Object.Position, HMath.GetBounds(model.Object));
            var own = new Bounds(looks.Min - feet, looks.Max - feet);
            winningRivalLooks = winningRivalLooks is { } room
                ? room.Including(own)
                : own with { Max = own.Max + Vector3.Up * own.Size.Y * CELEBRATION_HEADROOM };
        }

        if (winningRivalLooks is not { } kept)
            return null;

        var spot = stand.ranks[0].Position + Vector3.Forward * stand.zOffset;
        return new Bounds(spot + kept.Min, spot + kept.Max);
    }

    /// <summary>
    /// In the race the lens eases back to the one it was made with, and widens only as far as the player's stack, the
    /// figure and the ground round its feet need to stay inside <see cref="RaceWindow"/>: the stacks of most races fit
    /// as it was made, and a taller one would run off the top of the picture and over the way ahead. It widens about
    /// the middle of the picture, so that the figure keeps its place across. The stack is reckoned from its count, not
    /// from its blocks, so that the picture does not breathe as the stack sways; once the player has fallen nothing
    /// more is kept in view.
    /// </summary>
    private void KeepStackInView()
    {
        var player = LevelGenerator.instance.Player;
        if (player.failed || !player.Object.IsActive)
            return;

        var holder = player.activeCharacterModel.CollectiblesParent;
        float stack = BACK_HEIGHT;
        if (holder.Children is [var bottom, ..])
            stack += holder.Children.Count * LevelGenerator.instance.CollectibleHeight * bottom.LocalScale.Y * holder.Scale.Y;
        float share = 1 - MathF.Exp(-Time.RealDelta / STACK_EASING_TIME);
        heightInView = float.Lerp(heightInView, Math.Clamp(stack, HEAD_HEIGHT, TALLEST_IN_VIEW), share);

        // Each point's slope from the camera's axis, upright, against the room between the middle and the window's edge.
        var feet = player.Object.Position;
        var ahead = Object.Forward with { Y = 0 };
        ahead = ahead.LengthSquared() > 0 ? Vector3.Normalize(ahead) : Vector3.Forward;
        var turn = Quaternion.Conjugate(Object.Rotation);
        float tangent = MathF.Tan(Lens.BaseFieldOfView / 2 * Maths.DegreesToRadians);
        foreach (var point in (ReadOnlySpan<Vector3>)
                 [feet + Vector3.Up * heightInView, feet + ahead * GROUND_AHEAD, feet - ahead * GROUND_BEHIND])
        {
            var local = turn * (point - Object.Position);
            if (local.Z <= 0)
                continue;
            float slope = local.Y / local.Z;
            float room = slope > 0 ? RaceWindow.Max.Y - 0.5f : 0.5f - RaceWindow.Min.Y;
            tangent = MathF.Max(tangent, MathF.Abs(slope) / (2 * room));
        }

        var camera = Object.Get<Camera>();
        float needed = MathF.Min(2 * MathF.Atan(tangent) * Maths.RadiansToDegrees, WIDEST_IN_RACE);
        camera.FieldOfView = MathF.Max(camera.FieldOfView, needed);
    }

    private void AddLooks(Character character, bool withName)
    {
        if (character.activeCharacterModel is { } model && character.Object.IsActive)
            subjects.Add(HMath.GetBounds(model.Object));
        if (withName && character.nameTransform.IsActive)
            subjects.Add(HMath.GetBounds(character.nameTransform));
    }

    private Vector3 FollowPosition(Vector3 point) =>
        point + Quaternion.Euler(-config.vertical, -GetHorizontal(point.X), 0) * Vector3.Up * config.distance;

    private void PlaceBehind(Vector3 point) =>
        (Object.Position, Object.EulerAngles) = (FollowPosition(point), GetInitialAngle(point.X));

    private void OnInit()
    {
        Tween.KillAll(Object);
        PlaceBehind(Vector3.Zero);
        podium = null;
        winningRivalLooks = null;
        heightInView = HEAD_HEIGHT;
        Lens.Reset();
    }

    /// <summary>The preview figure was framed for the lens as it was made.</summary>
    private void OnSkinPreviewStart()
    {
        OnInit();
        isPreviewingSkin = true;
        Object.Position += Vector3.Right * LevelGenerator.SkinStickmanPosition.X;
    }

    /// <summary>
    /// The camera leaps back from the preview figure, and the lens starts again as it was made, rather than make up
    /// for that leap in its fit as it does for the camera's own moves.
    /// </summary>
    private void OnSkinPreviewEnd()
    {
        isPreviewingSkin = false;
        PlaceBehind(target?.Position ?? default);
        Lens.Reset();
    }
}
