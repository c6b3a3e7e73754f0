namespace Steplings.Harness;

/// <summary>Whole races on a game that has booted.</summary>
public static class Races
{
    /// <summary>The seconds after which a race is given up.</summary>
    public const double TimeLimit = 180;

    extension(GameHost game)
    {
        /// <summary>Changes to a map and runs until it waits for the tap that starts the race.</summary>
        public void Load(MapName map)
        {
            game.Command(map.Command);
            game.RunFrames();
            game.WaitUntilReady();
        }

        /// <summary>Runs until the level is in view and a tap would start it.</summary>
        public void WaitUntilReady()
        {
            game.WaitForLevel();
            game.CloseRoadMap();
            game.RunSeconds(0.6);
            if (GameHost.IsVisible("NoAdsOffer"))
            {
                game.Tap("NoAdsOffer/CloseButton");
                game.RunSeconds(0.6);
            }
        }

        /// <summary>Starts the level that is ready and lets a pilot play it to its end.</summary>
        /// <param name="eachFrame">Called after every frame of the race.</param>
        public RaceResult Race(Pilot pilot, Action? eachFrame = null)
        {
            var watch = new RivalWatch();
            pilot.Start();
            double start = game.Clock.Seconds;
            while (GameManager.IsPlaying && game.Clock.Seconds - start < TimeLimit)
            {
                pilot.Steer();
                game.RunFrames();
                watch.Observe();
                eachFrame?.Invoke();
            }

            pilot.LetGo();
            return new RaceResult(FindEnding(), game.Clock.Seconds - start, watch.Problems);
        }

        /// <inheritdoc cref="Race(GameHost, Pilot, Action)"/>
        public RaceResult Race(Skill skill, Action? eachFrame = null) => game.Race(new Pilot(game, skill), eachFrame);

        /// <summary>Lets a pilot play a race that it has started, up to a moment in it.</summary>
        /// <exception cref="TimeoutException">The moment did not come.</exception>
        public void RaceUntil(Pilot pilot, Func<bool> moment) => game.RunUntil(() =>
        {
            if (moment())
                return true;
            pilot.Steer();
            return false;
        }, TimeLimit, "the moment in the race");
    }

    private static Ending FindEnding() => LevelGenerator.instance.Player switch
    {
        _ when GameManager.IsPlaying => Ending.Timeout,
        _ when GameManager.instance.GetState() == GameManager.State.WON => Ending.Won,
        { canRevive: true } => Ending.Fell,
        { failed: true } => Ending.ShutOut,
        _ => Ending.Beaten,
    };
}
