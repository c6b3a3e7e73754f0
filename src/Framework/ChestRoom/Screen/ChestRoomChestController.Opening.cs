namespace Halvorn.Framework;

// The key flies in and turns, the chest strains, the lid springs open, and the chest makes way for its prize.
// Times are seconds from the tap; lengths are in the space of "Model".
public sealed partial class ChestRoomChestController
{
    /// <summary>Where the key comes to rest in the lock, as (x, z).</summary>
    public static readonly Vector2 KEY_IN_LOCK = new(-15.7f, -80.8f);

    private const string SOUNDS = "chest-room";
    private const float KEY_START_HEIGHT = -274;
    private const float VANISH_DURATION = 0.3f;

    /// <summary>Opens the chest.</summary>
    /// <returns>The seconds until the prize is to be shown.</returns>
    public float OnClick(bool specialReward)
    {
        clicked = true;
        VibrationManager.Selection();
        StopAppearAnimation();
        StopRotating();
        StopBreathing();
        SetOpenable(true);
        Journey.Send("ChestRoomChestOpen");

        float prizeTime = specialReward ? 1.92f : 1.82f;
        float keyHeight = initial![key].Position.Y;
        openSequence = NewSequence();
        InsertUnlocking(openSequence, keyHeight);
        InsertBursting(openSequence, keyHeight, specialReward);
        InsertVanishing(openSequence, prizeTime);
        return prizeTime;
    }

    private void InsertUnlocking(Sequence sequence, float keyHeight) => sequence
        .Insert(0, key.TweenScale(1, 0.25f))
        .Insert(0, key.TweenLocalPosition(Axis.Y, keyHeight, 0.25f))
        .Insert(0.25f, key.TweenLocalPosition(new Vector3(KEY_IN_LOCK.X, keyHeight, KEY_IN_LOCK.Y), 0.3f)
            .Eased(Ease.InQuad))
        .InsertCallback(0.6f, () => AudioManager.Sfx.Play(SOUNDS, "key"))
        .Insert(0.6f, key.TweenLocalRotation(new Vector3(0, 0, 90), 0.15f).Eased(Ease.InQuad));

    private void InsertBursting(Sequence sequence, float keyHeight, bool specialReward) => sequence
        .Insert(0.77f, chest.TweenScale(Axis.Y, 0.8f, 0.2f))
        .Insert(0.77f, key.TweenLocalPosition(Axis.Y, keyHeight - 6, 0.2f))
        .Insert(0.87f, chest.ShakePosition(strength: 2, duration: 0.4f, shakesPerSecond: 30))
        .InsertCallback(1.17f, () => AudioManager.Sfx.Play(SOUNDS, specialReward ? "special" : "gem"))
        .Insert(1.27f, chestTop.TweenLocalRotation(new Vector3(-100, 0, 0), 0.1f, Turn.AddLocal).Eased(Ease.InQuad))
        .Insert(1.27f, chest.TweenScale(Axis.Y, 1, 0.1f))
        .Insert(1.27f, key.TweenLocalPosition(Axis.Y, keyHeight, 0.1f))
        .Insert(1.32f, key.TweenScale(0, 0.15f))
        .InsertCallback(1.47f, () => PlayEffects(specialReward));

    private void InsertVanishing(Sequence sequence, float at) => sequence
        .Insert(at, model.TweenScale(0, VANISH_DURATION))
        .Insert(at, Spin(model, 360, VANISH_DURATION))
        .Insert(at, model.TweenLocalPosition(Axis.Y, initial![model].Position.Y - 70, VANISH_DURATION))
        .Insert(at, shadow.TweenScale(0, VANISH_DURATION));

    private void PlayEffects(bool specialReward)
    {
        effects.Child("Default").SetActive(true);
        effects.Child("Special").SetActive(specialReward);
        effects.SetActive(true);
        VibrationManager.Heavy();
    }
}
