/*
 * The presets build one or more segments of duration and strength and pass them to the host's
 * haptics, once TryTakeTurn has agreed. All presets share that one gate and its timestamp, so a
 * tap can silence a different preset that follows too closely.
 */
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>The haptic presets. They play only while the player allows it, and never in quick succession.</summary>
public sealed class VibrationManager : Component
{
    public const float ANDROID_VIBRATE_MIN_INTERVAL = 0.1f;
    private const int TAP_MILLISECONDS = 30;

    private static readonly Vibration beat = new(40, 255);

    /// <summary>
    /// A pause is a segment of strength 0, so the five beats and their gaps run for 1465 ms in all.
    /// </summary>
    private static readonly Vibration[] winPattern =
        [Pause(0), beat, Pause(410), beat, Pause(635), beat, Pause(110), beat, Pause(110), beat];

    private bool androidAmplitudeSupported;
    /// <summary>
    /// Below zero, so that a request at time 0 already counts as 1 second after the last.
    /// </summary>
    private double androidLastVibrate = -1;

    public static VibrationManager instance => Singleton.Get<VibrationManager>();

    public static void Light() => Play(new Vibration(TAP_MILLISECONDS, 63));

    public static void Medium() => Play(new Vibration(TAP_MILLISECONDS, 127));

    public static void Heavy() => Play(new Vibration(TAP_MILLISECONDS, 255));

    /// <summary>The faintest tap. A motor of fixed strength would overdo it, and stays still.</summary>
    public static void Selection()
    {
        // The turn is taken before the motor is checked, so even a selection that stays still uses
        // up the interval.
        if (instance.TryTakeTurn() && instance.androidAmplitudeSupported)
            Host.Current.Haptics.Vibrate(new Vibration(TAP_MILLISECONDS, 25));
    }

    public static void Win() => Play(winPattern);

    public static void Fail() => Medium();

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame() => ResourceManager.AddToLoadingQueue(Init, typeof(VibrationManager));

    private static Vibration Pause(int milliseconds) => new(milliseconds, 0);

    private static void Play(params ReadOnlySpan<Vibration> segments)
    {
        if (instance.TryTakeTurn())
            Host.Current.Haptics.Vibrate(segments);
    }

    // Levels up to 25 cannot vary the strength, and are not asked.
    private void Init() =>
        androidAmplitudeSupported = OS.GetAndroidApiLevel() > 25 && Host.Current.Haptics.HasAmplitudeControl;

    /// <summary>
    /// A refusal leaves the timestamp alone: with requests every 0.03 s, those at 0.03, 0.06 and
    /// 0.09 are dropped and the one at 0.12 plays.
    /// </summary>
    private bool TryTakeTurn()
    {
        float sinceLast = (float)(Time.RealSinceStartup - androidLastVibrate);
        if (!Preferences.IsVibrationOn() || sinceLast < ANDROID_VIBRATE_MIN_INTERVAL)
            return false;

        androidLastVibrate = Time.RealSinceStartup;
        return true;
    }
}
