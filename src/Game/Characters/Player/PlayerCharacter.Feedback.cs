namespace Steplings;

// What the user hears and feels. Rivals do the same things in silence.
public sealed partial class PlayerCharacter
{
    private const float CRAFT_PITCH_STEP = 0.025f;
    private const float HIGHEST_CRAFT_PITCH = 1.4f;

    private float craftSoundPitch = CRAFT_PITCH_INIT;
    private float craftTimer;

    private void TakePowerUp(PowerUp powerUp)
    {
        VibrationManager.Light();
        base.CollectPowerUp(powerUp);
    }

    protected override void OnBlockCollected() => Signal("collect")?.SetPitch(HRandom.Range(0.8f, 1.2f));

    protected override void OnStepLaid(CraftPiece step)
    {
        ladderBlockY = GetCollectiblesCount() > 0 ? float.MaxValue : step.Object.Position.Y;
        Signal("craft")?.SetPitch(craftSoundPitch);
        // Sums of the step drift below the ceiling in floats; the 25th quick step must sound at the ceiling itself.
        float next = craftSoundPitch + CRAFT_PITCH_STEP;
        (craftSoundPitch, craftTimer) = (next > HIGHEST_CRAFT_PITCH - (CRAFT_PITCH_STEP / 2) ? HIGHEST_CRAFT_PITCH : next, 0);
    }

    protected override void OnDoorOpening() => Signal("door");

    protected override void OnKnockedOther() => Signal("knock");

    /// <summary>A tap and a sound; null when the same sound has only just been played.</summary>
    private static PlayingSoundEffect? Signal(string effect)
    {
        VibrationManager.Light();
        return AudioManager.Sfx.Play("game", effect);
    }

    private void UpdateCraftPitch()
    {
        craftTimer += GameTime.DeltaTime;
        if (craftTimer >= CRAFT_SOUND_RESET_TIME)
            craftSoundPitch = CRAFT_PITCH_INIT;
    }
}
