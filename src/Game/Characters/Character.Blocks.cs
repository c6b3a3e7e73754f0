namespace Steplings;

// Picking blocks up, carrying them, laying them, and passing the door at the end of a bridge.
public abstract partial class Character
{
    private const float COLLECT_DURATION = 0.2f;
    private const float TRAIL_DURATION = 0.4f;
    private const int SPLASH_PARTICLE_COUNT = 11;
    private const float DOOR_MOVE_DURATION = 0.2f;

    /// <summary>The child that holds the <see cref="CharacterCollector"/>.</summary>
    public SceneObject collector { get; set; } = null!;

    /// <summary>Splashes where a block lands on the stack.</summary>
    public ParticleEmitter splashParticle { get; set; } = null!;

    /// <summary>The hop through a bridge's door.</summary>
    protected Tween? bridgePassTween { get; private set; }

    /// <summary>Its children are the carried blocks, the bottom one first.</summary>
    private SceneObject stack => activeCharacterModel.CollectiblesParent;

    public int GetCollectiblesCount() => stack.Children.Count;

    /// <summary>Takes a block onto the stack, if the figure may.</summary>
    public void Collect(Collectible collectible)
    {
        if (ragdollController.Ragdolled || !collectible.CanBeCollected(color))
            return;

        OnBlockCollected();
        collectible.SetCollected(color, CharacterColorManager.OverrideColor);
        TakeOntoStack(collectible.Object);
        StartRoutine(collectible.ShowTrail(TRAIL_DURATION));
    }

    // Apart from the checks of Collect, which run for every block that the figure touches: the callback's hold on the
    // block is allocated where the block's scope begins, and would be on each of those calls.
    private void TakeOntoStack(SceneObject block)
    {
        if (LevelManager.instance.bonusActivated)
            block.FindBelow<GemController>()?.OnCollect();

        block.SetParent(stack);
        block.TweenLocalRotation(Vector3.Zero, COLLECT_DURATION);
        block.TweenLocalPosition(PlaceInStack(block, LevelGenerator.instance.CollectibleHeight), COLLECT_DURATION)
            .OnComplete(() => Splash(block));
    }

    /// <summary>Lays the top block as a step of the figure's stage, unless the step is the figure's already.</summary>
    public void Craft(CraftPiece craftPiece)
    {
        if (ragdollController.Ragdolled || Stage is not { } stage || !craftPiece.Object.IsBelow(stage.Object))
            return;

        if (craftPiece.color.Matches(color))
            OnOwnStepReached();
        else if (stack.Children is [.., var top])
            Lay(top.Get<Collectible>(), craftPiece, stage);
        else
            OnCollectiblesFinished();
    }

    public void PassBridgeDoor(CraftableBridge bridge)
    {
        if (ragdollController.Ragdolled || Stage is not { } stage || !bridge.Object.IsBelow(stage.Object))
            return;
        if (bridge.canReturn || bridge.CompletedColor.Matches(color))
            return;

        OnDoorOpening();
        bridge.SetCompleted(color, CharacterColorManager.OverrideColor);
        if (bridge.IsLadder)
            stage.Object.FindAllBelow<Ladder>().ForEach(static ladder => ladder.ActiveBlock());

        StopClimbing();
        controlable = false;
        bridgePassTween = Object.TweenPosition(bridge.ExitPosition, DOOR_MOVE_DURATION)
            .Eased(Ease.Linear)
            .OnComplete(() => controlable = true);

        if (!LevelManager.instance.bonusActivated)
            stage.RemoveColor(color);
        ChangeStage(bridge.stageChangeCount, showNextStageColor: bridge.stageChangeCount > 0);
        if (!won)
            OnBridgeDoorPassed(bridge.endPosition);
    }

    /// <summary>Puts fresh blocks on the stack, which belong to no stage.</summary>
    /// <param name="animate">Whether they pop in one after another.</param>
    public void AddExtraBlocks(int count, bool animate)
    {
        float height = animate ? LevelGenerator.instance.CollectibleHeight : LevelGenerator.MeasureCollectibleHeight();
        var pops = animate ? new Sequence().For(this) : null;
        for (int i = 0; i < count; i++)
        {
            var block = LevelPool.instance.GetCollectibleBrickReusable(stack);
            var collectible = block.Get<Collectible>();
            collectible.SetTrailActive(false);
            collectible.SetSkin();
            collectible.canNotRestore = true;
            collectible.SetCollected(color);
            (block.LocalPosition, block.LocalRotation) = (PlaceInStack(block, height), Quaternion.Identity);
            if (pops is null)
                continue;

            pops.Append(block.TweenScale(block.LocalScale, 0.05f)).AppendInterval(0.02f);
            block.LocalScale = Vector3.Zero;
        }
    }

    public void SetCollectorScale(float scale) => collector.LocalScale = new Vector3(scale);

    public virtual void CollectPowerUp(PowerUp powerUp) => powerUp.DoAction(this);

    /// <summary>Whether there is a step, laid or not, under the figure's heels.</summary>
    public bool IsOnBridge()
    {
        // On a slope the feet are inside a step half of the time, and a ray does not hit what it starts in.
        const float lift = 0.3f;
        var heels = Object.Position - Object.Forward * 0.2f + Vector3.Up * lift;
        return Physics.Raycast(new Ray(heels, Vector3.Down), 3 + lift, craftLayer) is not null;
    }

    /// <summary>Throws the stack into the air. Nobody can pick these blocks up again.</summary>
    public void ExplodeCollectibles()
    {
        var random = HRandom.R;
        while (stack.Children is [var bottom, ..])
        {
            var body = bottom.Get<Collectible>().Release(Stage?.collectiblesParent ?? Object.Parent);
            var direction = new Vector3(random.Range(-1f, 1f), random.Range(2f, 3f), random.Range(-1f, 1f)).Normalized;
            body.AddImpulse(direction * random.Range(5f, 10f));
            body.AddAngularImpulse(random.InsideUnitSphere() * 360);
        }
    }

    protected virtual void OnBlockCollected() { }

    /// <summary>The figure has touched a step that it need not lay.</summary>
    protected virtual void OnOwnStepReached() { }

    /// <summary>The figure has laid a step, and the block has left the stack.</summary>
    protected virtual void OnStepLaid(CraftPiece step) { }

    protected virtual void OnDoorOpening() { }

    /// <param name="height">From one block to the next.</param>
    protected void Restack(float height)
    {
        foreach (var block in stack.Children)
            (block.LocalPosition, block.LocalRotation) = (PlaceInStack(block, height), Quaternion.Identity);
    }

    private static Vector3 PlaceInStack(SceneObject block, float height) =>
        Vector3.Up * (height * block.SiblingIndex * block.LocalScale.Y);

    private void Lay(Collectible block, CraftPiece step, LevelStage stage)
    {
        step.SetActive(color, CharacterColorManager.OverrideColor);
        Tween.KillAll(block.Object);
        block.Object.SetParent(activeCharacterModel.CollectiblesBackupParent);
        if (LevelManager.instance.bonusActivated)
            block.Spend();
        else
            block.Restore(stage);
        OnStepLaid(step);
    }

    private void MountSplash() => splashParticle.Object.SetParent(stack.Parent, keepWorldPose: false);

    private void Splash(SceneObject block)
    {
        splashParticle.Object.LocalPosition = block.LocalPosition;
        splashParticle.StartColor = color;
        splashParticle.Emit(SPLASH_PARTICLE_COUNT);
    }
}
