namespace Steplings;

/// <summary>The figure that the user steers. Its finish wins the level and its fall fails it.</summary>
public sealed partial class PlayerCharacter : Character
{
    public const int WIN_REWARD = 100;

    private CapsuleMover characterController = null!;
    private NavObstacle obstacle = null!;

    protected override float KnockbackShare => 0.75f;

    public override float GetAnimatorSpeed() => 1;

    public override float GetKnockdownInterval() => 2;

    public override void MultiplySpeed(float multiply) => powerUpSpeedCoefficient = multiply < 0 ? 1 : multiply;

    /// <summary>Restacks the carried blocks at the level's present block height.</summary>
    public void SetBlocksHeight() => Restack(LevelGenerator.instance.CollectibleHeight);

    /// <summary>Ends a bonus level, whose gems have been paid one by one.</summary>
    public void WinBonusLevel()
    {
        EventManager.Call(new Events.Progression.Win(0, false, 0));
        Celebrate();
        ExplodeCollectibles();
    }

    protected override void Created()
    {
        base.Created();
        (characterController, obstacle) = (Object.Get<CapsuleMover>(), Object.Get<NavObstacle>());
    }

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        EventManager.AddListener<Events.Skins.SkinChanged>(this, OnSkinChanged);
        EventManager.AddListener<Events.Skins.SkinPreviewEnd>(this, OnSkinPreviewEnded);
        EventManager.AddListener<Events.Progression.Fail>(this, OnFail);
        EventManager.AddListener<Events.Progression.Revive>(this, OnRevive);
        SetName("Player");
        SetColor(CharacterColorManager.instance.GetPlayerSkinColor());
        SetHeadgearSkin(SkinPacks.Current(SkinPacks.HAT));
        cameraController = CameraController.Main;
    }

    protected override void Frame()
    {
        base.Frame();
        UpdateCraftPitch();
        UpdateSteering();
    }

    public override void SetMovementComponentActive(bool active) =>
        characterController.IsEnabled = obstacle.IsEnabled = active;

    public override void OnBridgeDoorPassed(Vector3 position) => velocityY = 0;

    public override void OnAllBridgesBlocked()
    {
        SetState(State.IDLE);
        failed = true;
        EventManager.Call(new Events.Progression.Fail(0, false));
    }

    protected override void OnKnockedDown(Character? knocker)
    {
        Signal("knock");
        foreach (var bone in Bones)
            bone.Object.Layer = Layers.PlayerBones;
    }

    protected override void OnDied() =>
        EventManager.Call(new Events.Progression.Fail(LevelGenerator.instance.GetPlayerProgress(), false));

    protected override void OnFinished() => EventManager.Call(new Events.Progression.Win(WIN_REWARD, false, 0));

    /// <summary>Not forced, so that a figure that is falling goes on falling.</summary>
    public void OnFail() => SetState(State.IDLE);

    public void OnRevive()
    {
        (failed, revived) = (false, true);
        Object.SetActive(true);
        SetState(State.IDLE, force: true);
        ragdollController.Ragdolled = false;
        if (Stage?.Object.FindChild(LevelStage.SPAWN_PLACES) is not { Children: [_, ..] places })
            return;

        var place = HRandom.Random(places);
        PlaceAt(place.Position, place.Rotation);
    }

    /// <summary>Spaces the stack by the block that is worn again, also on a bonus level.</summary>
    public void OnSkinPreviewEnded() => Restack(LevelGenerator.MeasureCollectibleHeight());

    /// <summary>Puts on what is worn now in the pack that changed, whichever skin the news names.</summary>
    public void OnSkinChanged(Events.Skins.SkinChanged change)
    {
        switch (change.type)
        {
            case SkinPacks.HAT:
                SetHeadgearSkin(SkinPacks.Current(SkinPacks.HAT));
                break;
            case SkinPacks.COLOR:
                var newColor = SkinPacks.ColorOf(SkinPacks.Current(SkinPacks.COLOR));
                EventManager.Call(new Events.Game.PlayerColorChange(color, newColor));
                SetColor(newColor);
                break;
            case SkinPacks.BLOCK:
                Restack(LevelGenerator.MeasureCollectibleHeight());
                break;
            case SkinPacks.CHARACTER:
                SetCharacterModel(SkinPacks.ModelIdOf(SkinPacks.Current(SkinPacks.CHARACTER)));
                break;
        }
    }
}
