namespace Steplings;

/// <summary>
/// A block: it lies on a stage, is carried, and returns to its place once it has been laid. Where a method takes an
/// override colour, the block shows that one and goes on counting as the other.
/// </summary>
public sealed partial class Collectible : Component
{
    private const float POP_DURATION = 0.25f;
    private const float SHRINK_DURATION = 0.05f;
    private const float LOWEST_HEIGHT = -12;
    private const float PUT_AWAY_HEIGHT = 200;

    private Block block = null!;
    private RigidBody rb = null!;
    private LevelStage? stage;
    private Vector3 initialScale = Vector3.One;
    private Color? initialColor;
    private Tween? scaleTween;
    private Tween? restoreTween;

    /// <summary>Where the block goes once it has shrunk after being laid.</summary>
    private LevelStage? restoringTo;

    // Made with the block, since a block is laid and taken again many times in a race.
    private Action finishRestoring = null!;
    private Action putAway = null!;

    /// <summary>Any figure may pick it up, whatever its colour.</summary>
    public bool dontCheckColor { get; init; }

    /// <summary>It has no place on a stage, and disappears when it is laid.</summary>
    public bool canNotRestore { get; set; }

    /// <summary>It lies loose after a knock-down, for anyone to take.</summary>
    public bool fallen { get; set; }

    public Vector3 InitialPosition { get; private set; }

    public Color Color { get; set; }

    /// <summary>A figure has it, or has thrown it away for good.</summary>
    public bool Collected { get; set; }

    /// <summary>Makes the spot where the block stands its place on a stage. It is invisible until shown.</summary>
    public void Init(LevelStage stage)
    {
        // A bonus block keeps its own model, which holds the gem.
        if (!LevelManager.instance.bonusActivated)
            ReplaceModel();

        this.stage = stage;
        (InitialPosition, initialScale) = (Object.Position, Object.LocalScale);
        Object.LocalScale = Vector3.Zero;
    }

    public void Show(Color color, Color? overrideColor = null)
    {
        initialColor ??= color;
        SetColor(color, overrideColor);
        PopIn();
    }

    public bool CanBeCollected(Color color) => !Collected && (fallen || dontCheckColor || color.Matches(Color));

    /// <summary>The caller then moves the block onto its stack.</summary>
    public void SetCollected(Color color, Color? overrideColor = null)
    {
        restoreTween?.Kill(complete: true);
        scaleTween?.Kill(complete: true);
        (Collected, fallen) = (true, false);
        rb.IsKinematic = true;
        UpdateColliders();
        if (!color.Matches(Color))
            SetColor(overrideColor ?? color);
        SetTrailColor(overrideColor ?? color);
    }

    /// <summary>Takes a block that has just been laid back to its place, if that is on this stage.</summary>
    public void Restore(LevelStage stage)
    {
        if (canNotRestore)
        {
            // Out of everybody's way, should anything look for it there.
            Object.SetParent(stage.Object, keepWorldPose: false);
            Object.Position += Vector3.Up * PUT_AWAY_HEIGHT;
            Object.SetActive(false);
            return;
        }

        EndTrail();
        restoreTween?.Kill();
        restoringTo = stage;
        restoreTween = Shrink().OnComplete(finishRestoring);
    }

    /// <summary>Lets a block that has just been laid disappear for good.</summary>
    internal void Spend() => Shrink().OnComplete(putAway);

    /// <summary>Lets a block on a stage, or one thrown off, shrink away for good.</summary>
    internal void Vanish()
    {
        block.trigger.IsEnabled = false;
        scaleTween?.Kill();
        scaleTween = Object.TweenScale(0, POP_DURATION).OnComplete(putAway);
    }

    /// <summary>Takes the block off its stack and leaves it to gravity. Returns its body, for a push.</summary>
    internal RigidBody Release(SceneObject? parent)
    {
        Tween.KillAll(Object);
        Object.SetParent(parent);
        rb.IsKinematic = false;
        return rb;
    }

    /// <summary>Turns a released block grey and solid.</summary>
    public void SetFallen()
    {
        (Collected, fallen) = (false, true);
        UpdateColliders();
        SetColor(CharacterColorManager.GRAY);
    }

    protected override void Created()
    {
        rb = Object.Get<RigidBody>();
        block = Object.GetBelow<Block>();
        trailRenderers = [.. Object.FindAllBelow<TrailRenderer>()];
        (setTrailOpacity, endTrail) = (SetTrailOpacity, EndTrail);
        (finishRestoring, putAway) = (FinishRestoring, () => Object.SetActive(false));
        UpdateColliders();
    }

    protected override void Frame()
    {
        if (!Collected && !isForSkin && Object.Position.Y < LOWEST_HEIGHT)
            Object.SetActive(false);
    }

    private void UpdateColliders() =>
        (block.trigger.IsEnabled, block.physicsCollider.IsEnabled) = (!Collected && !isForSkin, fallen);

    private Tween Shrink() => Object.TweenScale(0, SHRINK_DURATION).Eased(Ease.InBack);

    private void PopIn()
    {
        scaleTween?.Kill();
        scaleTween = Object.TweenScale(initialScale, POP_DURATION);
    }

    private void FinishRestoring()
    {
        var stage = restoringTo!;
        if (stage == this.stage)
            ReturnToPlace(stage);
        else
            Hide(stage);
    }

    private void Hide(LevelStage on)
    {
        Object.SetActive(false);
        Object.SetParent(on.Object);
    }

    private void ReturnToPlace(LevelStage home)
    {
        rb.IsKinematic = true;
        Object.SetParent(home.collectiblesParent);
        (Object.Position, Object.Rotation, Object.LocalScale) = (InitialPosition, Quaternion.Identity, Vector3.Zero);
        (Collected, fallen) = (false, false);
        UpdateColliders();
        SetColor(initialColor ?? Color);
        PopIn();
    }
}
