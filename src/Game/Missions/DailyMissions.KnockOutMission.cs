namespace Steplings;

public sealed partial class DailyMissions
{
    /// <summary>
    /// Counts the rivals that the player knocks down. Every change of progress is saved, so a level's knock-outs are
    /// added when it ends, or as soon as they complete the mission.
    /// </summary>
    public sealed class KnockOutMission(int difficulty, int progress, bool rewardCollected)
        : IDailyMission(difficulty, progress, rewardCollected)
    {
        private int progressCache;

        public override void Init()
        {
            progressCache = 0;
            target = 10 * this.difficulty;
            AddEventListener<Events.Game.PlayerKnockOutEnemy>(OnKnockout);
            AddEventListener<Events.Progression.Win>(UpdateProgress);
            AddEventListener<Events.Progression.Restart>(UpdateProgress);
            AddEventListener<Events.Progression.Fail>(UpdateProgress);
        }

        /// <summary>The same in every language.</summary>
        public override string GetDescription() => "Knock out other players";

        private void OnKnockout()
        {
            progressCache++;
            if (this.progress + progressCache >= target)
                UpdateProgress();
        }

        private void UpdateProgress()
        {
            AddProgress(progressCache);
            progressCache = 0;
        }
    }
}
