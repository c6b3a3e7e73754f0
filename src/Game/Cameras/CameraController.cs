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
    /// The lowest share of the picture's height at which a lens shifted for a tall stack puts the ground behind the
    /// figure's feet: clear of the bottom edge, with the blocks round the feet in view.
    /// </summary>
    private const float LOWEST_SHIFTED_GROUND = 0.08f;

    /// <summary>
    /// Heights over a figure's feet: of the top of its head or hat, of its back where its stack stands, and of the
    /// highest part of a stack that the camera keeps in view (about 42 blocks); a taller one runs out of the top of the
    /// picture, where from further back the figure would be too small to steer.
    /// </summary>
    private const float HEAD_HEIGHT = 2.7f, BACK_HEIGHT = 1, TALLEST_IN_VIEW = 24;

    /// <summary>
    /// How slowly the height that the lens keeps in view follows the stack, in seconds for the gap to shrink by a
    /// factor e: blocks laid or lost all at once, as in a knock-down, make a gentle zoom and not a jolt. A stack that
    /// grows is followed sooner, as its new top would otherwise stand out of the picture for a while.
    /// </summary>
    private const float STACK_EASING_TIME = 0.4f, GROWTH_EASING_TIME = 0.2f;

    /// <summary>
    /// The widest the race's lens goes for a stack, in degrees: wider, the figure would stand small in the middle and
    /// the things at the sides of the picture lean out.
    /// </summary>
    private const float WIDEST_IN_RACE = 64;

    /// <summary>
    /// How far the camera has stepped back along its line of sight, for a stack that the widest lens cannot take in;
    /// zero for the stacks of most races.
    /// </summary>
    private Vector3 steppedBack;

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

        // The height eases from where the camera would stand without the step back for a tall stack, which is made
        // again below from the stack as it is now.
        if (steppedBack != Vector3.Zero)
            (Object.Position, steppedBack) = (Object.Position - steppedBack, Vector3.Zero);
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
    /// In the race the lens eases back to the one it was made with, and changes only as far as the player's stack, the
    /// figure and the ground round its feet need to stay inside <see cref="RaceWindow"/>: the stacks of most races fit
    /// as it was made. A taller one would run off the top of the picture and over the way ahead, so the lens first
    /// shifts up, which lowers the figure towards the bottom of the window, then widens about that, and past the widest
    /// lens the camera steps back. Across, the figure keeps its place. The stack is reckoned from its count, not from
    /// its blocks, so that the picture does not breathe as the stack sways; once the player has fallen nothing more is
    /// kept in view.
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
        float goal = Math.Clamp(stack, HEAD_HEIGHT, TALLEST_IN_VIEW);
        float share = 1 - MathF.Exp(-Time.RealDelta / (goal > heightInView ? GROWTH_EASING_TIME : STACK_EASING_TIME));
        heightInView = float.Lerp(heightInView, goal, share);

        var feet = player.Object.Position;
        var ahead = Object.Forward with { Y = 0 };
        ahead = ahead.LengthSquared() > 0 ? Vector3.Normalize(ahead) : Vector3.Forward;
        var turn = Quaternion.Conjugate(Object.Rotation);
        Span<Vector3> points =
        [
            turn * (feet + Vector3.Up * heightInView - Object.Position),
            turn * (feet + ahead * GROUND_AHEAD - Object.Position),
            turn * (feet - ahead * GROUND_BEHIND - Object.Position),
        ];

        // The picture is 2 tangents high in slopes from the camera's axis. About the middle, the window's top and bottom
        // each need their own; shifted, the lens needs only the whole span, so the tighter of the two is taken.
        float made = HalfTangent(Lens.BaseFieldOfView), widest = HalfTangent(WIDEST_IN_RACE);
        float room = RaceWindow.Max.Y - LOWEST_SHIFTED_GROUND;
        var (low, high) = Slopes(points, 0);
        float symmetric = MathF.Max(made, MathF.Max(high / (2 * (RaceWindow.Max.Y - 0.5f)), -low / (2 * (0.5f - RaceWindow.Min.Y))));
        float tangent = MathF.Max(made, Span((low, high)) / (2 * room)), back = 0;
        bool isShifted = tangent < symmetric && low / (2 * tangent) + 0.5f >= LOWEST_SHIFTED_GROUND;
        if (!isShifted)
            tangent = symmetric;
        else if (tangent > widest)
        {
            // From further back the same things take up less of the picture: the least step at which they fit.
            float near = 0, far = config.distance;
            while (Span(Slopes(points, far)) / (2 * room) > widest)
                far *= 2;
            for (int i = 0; i < 24; i++)
            {
                float middle = (near + far) / 2;
                (near, far) = Span(Slopes(points, middle)) / (2 * room) > widest ? (middle, far) : (near, middle);
            }

            (back, tangent) = (far, widest);
            (low, high) = Slopes(points, back);
        }

        var camera = Object.Get<Camera>();
        float needed = MathF.Min(2 * MathF.Atan(tangent) * Maths.RadiansToDegrees, WIDEST_IN_RACE);
        camera.FieldOfView = MathF.Max(camera.FieldOfView, needed);
        if (isShifted)
        {
            // As little shift as puts the top in the window, for the lens as it now is.
            float now = HalfTangent(camera.FieldOfView);
            float shift = MathF.Min(
                MathF.Max(high / (2 * now) - (RaceWindow.Max.Y - 0.5f), 0), low / (2 * now) + 0.5f - LOWEST_SHIFTED_GROUND);
            if (shift > 0 && shift > camera.LensShift.Y)
                camera.LensShift = camera.LensShift with { Y = shift };
        }

        StepBack(back);

        static float Span((float Low, float High) slopes) => slopes.High - slopes.Low;
    }

    /// <summary>The least and greatest upright slope of points seen from the camera, stepped back along its axis.</summary>
    private static (float Low, float High) Slopes(ReadOnlySpan<Vector3> points, float back)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var local in points)
        {
            if (local.Z + back <= 0)
                continue;
            float slope = local.Y / (local.Z + back);
            (low, high) = (MathF.Min(low, slope), MathF.Max(high, slope));
        }

        return low > high ? (0, 0) : (low, high);
    }

    private static float HalfTangent(float fieldOfView) => MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians);

    /// <summary>
    /// For a stack taller than the widest lens takes in, the camera rises and steps back along its line of sight, which
    /// keeps the figure and the stack where they were in the picture, only smaller, rather than let the stack run out
    /// of its top. The step is made again in every frame from the stack's eased height, so it comes and goes gently.
    /// </summary>
    private void StepBack(float distance)
    {
        var step = distance > 0 ? -Object.Forward * distance : Vector3.Zero;
        if (step == steppedBack)
            return;

        Object.Position += step - steppedBack;
        steppedBack = step;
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
        steppedBack = Vector3.Zero;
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
        steppedBack = Vector3.Zero;
        PlaceBehind(target?.Position ?? default);
        Lens.Reset();
    }
}
