namespace Steplings;

// The figure as the rest of the game sees it. The game's design names and shapes these members, and other modules call
// them; each hands its work to the private core in the other files, or to the figure's stack, looks and knock-downs.
public abstract partial class Character
{
    /// <summary>What each physics step adds to the vertical speed of a figure in the air.</summary>
    public const float GRAVITY = -0.5f;

    /// <summary>After this many seconds without a step, the rising laying sound starts from the bottom again.</summary>
    public const float CRAFT_SOUND_RESET_TIME = 1;

    /// <summary>The pitch of the laying sound for the first of the steps that are laid in quick succession.</summary>
    public const float CRAFT_PITCH_INIT = 0.8f;

    /// <summary>The animator's parameters that every figure sets; see <see cref="FigureParameters"/>.</summary>
    public const string RunAnimationTrigger = FigureParameters.RunAnimationTrigger;

    /// <inheritdoc cref="RunAnimationTrigger"/>
    public const string ResetAnimationTrigger = FigureParameters.ResetAnimationTrigger;

    /// <inheritdoc cref="RunAnimationTrigger"/>
    public const string FallAnimationTrigger = FigureParameters.FallAnimationTrigger;

    /// <inheritdoc cref="RunAnimationTrigger"/>
    public const string IsClimbingAnimationBool = FigureParameters.IsClimbingAnimationBool;

    /// <inheritdoc cref="RunAnimationTrigger"/>
    public const string IsRunningAnimationBool = FigureParameters.IsRunningAnimationBool;

    /// <summary>The triggers of a celebration, of which a figure that wins plays one at random.</summary>
    public static IReadOnlyList<string> CelebrateAnimationTriggers => FigureParameters.CelebrateAnimationTriggers;

    /// <summary>The floating name; its child "Text" carries the label.</summary>
    public SceneObject nameTransform { get; set; } = null!;

    /// <summary>Circle over the head of a figure that is down.</summary>
    public SceneObject knockoutStars { get; set; } = null!;

    /// <summary>The flash of a hit.</summary>
    public ParticleEmitter bang { get; set; } = null!;

    public LayerMask boneLayer { get; set; }

    /// <summary>The layers of the bridges' steps.</summary>
    public LayerMask craftLayer { get; set; }

    /// <summary>Splashes where a block lands on the stack.</summary>
    public ParticleEmitter splashParticle { get; set; } = null!;

    /// <summary>The child that holds the <see cref="CharacterCollector"/>.</summary>
    public SceneObject collector { get; set; } = null!;

    /// <summary>Blocks and steps of this colour are the figure's.</summary>
    public Color color => looks.Color;

    /// <summary>An index into the level's stages; past the last once the figure has finished.</summary>
    public int currentStage { get; private set; }

    /// <summary>It has fallen off the world or, if it is the player's, found every way on taken.</summary>
    public bool failed { get; protected set; }

    public bool won { get; private set; }

    public bool canBeKnocked { get; set; } = true;

    /// <summary>It has fallen off the world. While that keeps the player out, the rivals race on.</summary>
    public bool canRevive { get; private set; }

    public RagdollController ragdollController { get; private set; } = null!;

    public State currentState { get; private set; }

    /// <summary>False while a scripted move has the figure.</summary>
    public bool controlable { get; protected set; } = true;

    /// <summary>The hop through a bridge's door.</summary>
    protected Tween? bridgePassTween { get; private set; }

    /// <summary>The material that shows the figure's colour: the template's, and then the figure's own copy.</summary>
    public Material originalMaterial
    {
        get => looks.OriginalMaterial;
        set => looks.OriginalMaterial = value;
    }

    /// <summary>The last figure that knocked this one down.</summary>
    protected Character? characterKnocker { get; private set; }

    /// <summary>One for each character skin. The first is the one that the template shows.</summary>
    public CharacterModel[] characterModels { get; set; } = [];

    public CharacterModel activeCharacterModel => looks.ActiveModel;

    /// <summary>A factor on the speed of the animations, and so on pushing and getting up.</summary>
    public abstract float GetAnimatorSpeed();

    public abstract float GetKnockdownInterval();

    /// <summary>The figure has touched a step that it has no block for.</summary>
    public abstract void OnCollectiblesFinished();

    /// <summary>The figure has passed a door, and there is a stage behind it.</summary>
    /// <param name="position">The end of the bridge.</param>
    public abstract void OnBridgeDoorPassed(Vector3 position);

    /// <summary>Others have taken every entry into the next stage. Called in every frame in which that holds.</summary>
    public abstract void OnAllBridgesBlocked();

    /// <summary>Switches whatever moves the figure while it is on its feet.</summary>
    public abstract void SetMovementComponentActive(bool active);

    /// <param name="multiply">A factor on the running speed; a negative one restores the normal speed.</param>
    public abstract void MultiplySpeed(float multiply);

    public static UnlockableSkin GetRandomSkin(string type) => FigureLooks.RandomSkin(type);

    /// <summary>Changes the body; the hat comes along, and the stack is made anew.</summary>
    public void SetCharacterModel(string id) => ChangeBody(id);

    public void SetColor(Color color) => looks.SetColor(color);

    public void SetName(string name) => looks.SetName(name);

    public void SetHeadgearSkin(UnlockableSkin skin) => looks.SetHat(skin);

    /// <summary>Puts the figure back on the first stage, standing.</summary>
    public void Reset() => Restart();

    /// <summary>A level begins.</summary>
    public void OnInit() => Restart();

    /// <param name="force">Nothing else ends <see cref="State.FALLING"/>.</param>
    public void SetState(State nextState, bool force = false) => ChangeState(nextState, force);

    /// <summary>The figure has fallen off the world.</summary>
    public void Die() => FallOff();

    /// <summary>Moves the figure on by some stages; past the last one it finishes.</summary>
    /// <param name="showNextStageColor">Whether its blocks appear on the stage where it arrives.</param>
    public void ChangeStage(int addStageCount, bool showNextStageColor) => MoveOn(addStageCount, showNextStageColor);

    /// <summary>Marks the bridges that the player has left behind.</summary>
    public void SetBridgePassed(int oldStage, int newStage) => MarkBridgesPassed(oldStage, newStage);

    /// <summary>Turns the figure to face back and lets it celebrate.</summary>
    public IEnumerator<Wait> WinAnimationInternal() => Celebration();

    /// <summary>Throws the stack into the air. Nobody can pick these blocks up again.</summary>
    public void ExplodeCollectibles() => ThrowBlocksOff();

    /// <summary>Takes the figure out of the race and stands it on the podium.</summary>
    public void Rank(int rank, Vector3 target) => StandOnPodium(rank, target);

    /// <summary>Keeps the stars circling over the head.</summary>
    public void UpdateKnockoutStars() => knockout.UpdateStars();

    public int GetCollectiblesCount() => stack.Count;

    /// <summary>Takes a block onto the stack, if the figure may.</summary>
    public void Collect(Collectible collectible) => PickUp(collectible);

    /// <summary>Lays the top block as a step of the figure's stage, unless the step is the figure's already.</summary>
    public void Craft(CraftPiece craftPiece) => LayOn(craftPiece);

    public void PassBridgeDoor(CraftableBridge bridge) => GoThrough(bridge);

    /// <summary>Puts fresh blocks on the stack, which belong to no stage.</summary>
    /// <param name="animate">Whether they pop in one after another.</param>
    public void AddExtraBlocks(int count, bool animate) => stack.AddFresh(count, animate);

    public void SetCollectorScale(float scale) => collector.LocalScale = new Vector3(scale);

    public virtual void CollectPowerUp(PowerUp powerUp) => powerUp.DoAction(this);

    /// <summary>Whether there is a step, laid or not, under the figure's heels.</summary>
    public bool IsOnBridge() => IsStepUnderHeels();

    /// <summary>Knocks down the figures that this one bumps and that carry fewer blocks.</summary>
    public void CheckOtherCharactersKnockdown() => KnockDownWeakerFigures();

    /// <summary>A prop's blow, which scatters the blocks and spares nobody.</summary>
    public void SetKnockDown(Vector3 center) => FallUnder(null, center);

    /// <summary>The figure drops its blocks and falls as a ragdoll, away from a point.</summary>
    public void SetKnockDown(Character? knocker, Vector3 center) => FallUnder(knocker, center);

    /// <summary>The flash of a hit, at a point.</summary>
    public void CreateBang(Vector3 position) => knockout.Bang(position);

    /// <param name="ragdolled">Only true does anything: the figure goes down.</param>
    public void SetRagdolled(bool ragdolled) => GoDown(ragdolled);

    public IEnumerator<Wait> StartMovementComponent() => GettingUp();

    public void OnRagdollFinished() => knockout.HideStars();

    /// <summary>Plays a push, unless one is playing.</summary>
    public void Push(string trigger) => knockout.Push(trigger);

    public IEnumerator<Wait> PushInternal(string trigger) => knockout.Pushing(trigger);
}
