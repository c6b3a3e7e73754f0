namespace Steplings;

public sealed partial class DailyMissions
{
    /// <summary>Counts quick wins, which those of bonus levels always are.</summary>
    public sealed class FinishUnderMission(int difficulty, int progress, bool rewardCollected)
        : IDailyMission(difficulty, progress, rewardCollected)
    {
        private const int TIME_LIMIT = 30;

        public override void Init()
        {
            target = this.difficulty;
            AddEventListener<Events.Progression.Win>(OnWin);
        }

        /// <summary>The same in every language.</summary>
        public override string GetDescription() => "Finish levels in under 30s";

        private void OnWin()
        {
            // The time is a sum of frames, which falls a little short of the seconds played; to the millisecond it
            // is right.
            if (MathF.Round(LevelTimeController.instance.timePassed, 3) < TIME_LIMIT)
                AddProgress(1);
        }
    }
}
