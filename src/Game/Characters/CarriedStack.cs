namespace Steplings;

/// <summary>
/// The blocks on a figure's back, the bottom one first: how they are taken on, spaced, laid, dropped and thrown off.
/// Whether the figure may do any of that is the figure's decision.
/// </summary>
internal sealed class CarriedStack : IComponentPart
{
    private const float COLLECT_DURATION = 0.2f;
    private const int SPLASH_PARTICLE_COUNT = 11;

    private Character figure = null!;

    public CarriedStack(Character figure) => this.figure = figure;

    /// <summary>For a copy of the figure, which takes the fields of the original.</summary>
    private CarriedStack() { }

    /// <summary>Its children are the carried blocks. It belongs to the body model, and changes with it.</summary>
    public SceneObject Holder => figure.activeCharacterModel.CollectiblesParent;

    public int Count => Holder.Children.Count;

    public SceneObject? Top => Holder.Children is [.., var top] ? top : null;

    // Apart from the checks of the figure, which run for every block that it touches: the callback's hold on the block
    // is allocated where the block's scope begins, and would be on each of those calls.
    public void Take(SceneObject block)
    {
        if (LevelManager.instance.bonusActivated)
            block.FindBelow<GemController>()?.OnCollect();

        block.SetParent(Holder);
        block.TweenLocalRotation(Vector3.Zero, COLLECT_DURATION);
        block.TweenLocalPosition(PlaceInStack(block, LevelGenerator.instance.CollectibleHeight), COLLECT_DURATION)
            .OnComplete(() => Splash(block));
    }

    /// <summary>Puts fresh blocks on top, which belong to no stage.</summary>
    /// <param name="animate">Whether they pop in one after another.</param>
    public void AddFresh(int count, bool animate)
    {
        // Each takes the place above the blocks already carried, with or without the pop: counted from the bottom of
        // the stack, as they could be for a figure that carries nothing, they would sink into those.
        float height = animate ? LevelGenerator.instance.CollectibleHeight : LevelGenerator.MeasureCollectibleHeight();
        var pops = animate ? new Sequence().For(figure) : null;
        for (int i = 0; i < count; i++)
        {
            var block = LevelPool.instance.GetCollectibleBrickReusable(Holder);
            var collectible = block.Get<Collectible>();
            collectible.SetTrailActive(false);
            collectible.SetSkin();
            collectible.canNotRestore = true;
            collectible.SetCollected(figure.color);
            (block.LocalPosition, block.LocalRotation) = (PlaceInStack(block, height), Quaternion.Identity);
            if (pops is null)
                continue;

            pops.Append(block.TweenScale(block.LocalScale, 0.05f)).AppendInterval(0.02f);
            block.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>The stack of a body that has just been put on: as many fresh blocks as the old body carried.</summary>
    public void Rebuild(int count)
    {
        Holder.DestroyChildren();
        AddFresh(count, animate: false);
        MountSplash();
    }

    /// <summary>Lays the top block as a step; off a bonus level it goes back to its stage.</summary>
    public void LayTop(CraftPiece step, LevelStage stage)
    {
        var block = Top!.Get<Collectible>();
        step.SetActive(figure.color, CharacterColorManager.OverrideColor);
        Tween.KillAll(block.Object);
        block.Object.SetParent(figure.activeCharacterModel.CollectiblesBackupParent);
        if (LevelManager.instance.bonusActivated)
            block.Spend();
        else
            block.Restore(stage);
    }

    /// <param name="height">From one block to the next.</param>
    public void Restack(float height)
    {
        foreach (var block in Holder.Children)
            (block.LocalPosition, block.LocalRotation) = (PlaceInStack(block, height), Quaternion.Identity);
    }

    /// <summary>Throws every block into the air. Nobody can pick these blocks up again.</summary>
    /// <param name="parent">Where they land: the figure's stage, or beside the map.</param>
    /// <param name="vanish">Whether they shrink away as they fly: before the winners' stand they would otherwise tumble
    /// over the winner and the number of its place while the stand rises.</param>
    public void ThrowOff(SceneObject? parent, bool vanish = false)
    {
        var random = HRandom.R;
        while (Holder.Children is [var bottom, ..])
        {
            var block = bottom.Get<Collectible>();
            var body = block.Release(parent);
            var direction = new Vector3(random.Range(-1f, 1f), random.Range(2f, 3f), random.Range(-1f, 1f)).Normalized;
            body.AddImpulse(direction * random.Range(5f, 10f));
            body.AddAngularImpulse(random.InsideUnitSphere() * 360);
            if (vanish)
                block.Vanish();
        }
    }

    /// <summary>Lets every block fall, grey, for anybody to pick up.</summary>
    /// <param name="burst">A blow that scatters them; without one they tumble off.</param>
    public void Drop(SceneObject? parent, Vector3? burst)
    {
        while (Holder.Children is [var bottom, ..])
        {
            var block = bottom.Get<Collectible>();
            var body = block.Release(parent);
            block.SetFallen();
            if (burst is not { } force)
                continue;

            body.AddImpulse(force);
            body.AddAngularImpulse(HRandom.R.InsideUnitSphere().Normalized);
        }
    }

    /// <summary>Puts the splash beside the blocks, where the body holds them.</summary>
    public void MountSplash() => figure.splashParticle.Object.SetParent(Holder.Parent, keepWorldPose: false);

    private static Vector3 PlaceInStack(SceneObject block, float height) =>
        Vector3.Up * (height * block.SiblingIndex * block.LocalScale.Y);

    private void Splash(SceneObject block)
    {
        var splash = figure.splashParticle;
        splash.Object.LocalPosition = block.LocalPosition;
        splash.StartColor = figure.color;
        splash.Emit(SPLASH_PARTICLE_COUNT);
    }
}
