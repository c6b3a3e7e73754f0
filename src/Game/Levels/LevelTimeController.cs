namespace Steplings;

/// <summary>Times the race, and counts a bonus level down to its end.</summary>
public sealed class LevelTimeController : Component
{
    /// <summary>The length of a bonus level, in seconds of game time.</summary>
    public const float LEVEL_TIME = 19.99f;

    private float timePassed;

    public static LevelTimeController instance => Singleton.Get<LevelTimeController>();

    /// <summary>Whole minutes and seconds: "01:05".</summary>
    public static string GetTimeString(float time) =>
        FormattableString.Invariant($"{(int)time / 60:00}:{(int)time % 60:00}");

    /// <summary>The seconds of game time for which this level's race has run.</summary>
    public float GetTime() => timePassed;

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame() => EventManager.AddListener<Events.Core.Init>(this, OnInit);

    protected override void Frame()
    {
        if (!GameManager.IsPlaying)
            return;

        timePassed += GameTime.DeltaTime;
        if (LevelManager.instance.bonusActivated && timePassed >= LEVEL_TIME)
            LevelGenerator.instance.Player.WinBonusLevel();
    }

    private void OnInit() => timePassed = 0;
}
