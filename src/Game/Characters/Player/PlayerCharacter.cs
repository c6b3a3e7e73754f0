/*
 * Ties the player's figure to the game's events, the chosen skins and the steering. Setup names
 * and dresses the figure, registers its listeners and gives the steering its camera; each frame
 * then updates the steering last. Wins and failures go out as events, and the figure listens to
 * Fail itself, so its own failures also bring it to idle through StandStill. Revive clears the
 * failure, raises a lying ragdoll and moves the figure to a spawn place.
 */
namespace Steplings;

/// <summary>The figure that the user steers. Its finish wins the level and its fall fails it.</summary>
public sealed partial class PlayerCharacter : Character
{
    private CapsuleMover characterController = null!;
    private NavObstacle obstacle = null!;

    protected override float KnockbackShare => 0.75f;

    private PlayerSteering steering => field ??= new(this);

    protected override void Created()
    {
        base.Created();
        (characterController, obstacle) = (Object.Get<CapsuleMover>(), Object.Get<NavObstacle>());
    }

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        EventManager.AddListener<Events.Skins.SkinChanged>(this, WearChangedSkin);
        EventManager.AddListener<Events.Skins.SkinPreviewEnd>(this, RestackForWornBlock);
        EventManager.AddListener<Events.Progression.Fail>(this, StandStill);
        EventManager.AddListener<Events.Progression.Revive>(this, Revive);
        SetName("Player");
        SetColor(CharacterColorManager.instance.GetPlayerSkinColor());
        SetHeadgearSkin(SkinPacks.Current(SkinPacks.HAT));
        // Needed before the first steering update, which reads the camera as soon as the joystick
        // is dragged.
        steering.Follow(CameraController.Main);
    }

    protected override void Frame()
    {
        base.Frame();
        UpdateCraftPitch();
        steering.Update();
    }

    private void EndBonusLevel()
    {
        EventManager.Call(new Events.Progression.Win(0, false, 0));
        Celebrate();
        ExplodeCollectibles();
    }

    private void GiveUp()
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

    private void StandStill() => SetState(State.IDLE);

    private void Revive()
    {
        (failed, revived) = (false, true);
        Object.SetActive(true);
        SetState(State.IDLE, force: true);
        // A failed figure is left lying by KnockOut, so it is raised here. This records the root's
        // position before PlaceAt moves it; the get-up notices a shift of more than 0.01 and
        // blends at the new place.
        ragdollController.Ragdolled = false;
        // Without a stage, or with no spawn place under it, the figure revives where it is.
        if (Stage?.Object.FindChild(LevelStage.SPAWN_PLACES) is not { Children: [_, ..] places })
            return;

        var place = HRandom.Random(places);
        PlaceAt(place.Position, place.Rotation);
    }

    private void RestackForWornBlock() => Restack(LevelGenerator.MeasureCollectibleHeight());

    /// <summary>
    /// The event tells only which kind of skin changed; the choice itself is read from SkinPacks.
    /// </summary>
    private void WearChangedSkin(Events.Skins.SkinChanged change)
    {
        switch (change.type)
        {
            case SkinPacks.HAT:
                SetHeadgearSkin(SkinPacks.Current(SkinPacks.HAT));
                break;
            case SkinPacks.COLOR:
                var newColor = SkinPacks.ColorOf(SkinPacks.Current(SkinPacks.COLOR));
                // Sent before SetColor, while color still holds the old value that the event
                // carries.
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
