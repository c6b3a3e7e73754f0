/*
 * Checks when a finisher, player or rival, turns to 180 degrees and starts its celebration clip. A
 * pilot steers the player to the win, or idles until the rival wins; the run is then sampled until
 * the clip plays, keeping the first moment of each sign.
 */
namespace Steplings.Tests;

public sealed class CelebrationTests : RaceHost
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finisher_turns_round_between_a_fifth_and_two_fifths_of_a_second_and_celebrates_at_three_fifths(
        bool isPlayer)
    {
        FramesPerSecond = 200;
        BootOn(2, Bridge);
        var pilot = new Pilot(this, isPlayer ? Skill.Good : Skill.Idle);
        pilot.Start();
        Character finisher = isPlayer ? Player : Rival;
        if (isPlayer)
            this.RaceUntil(pilot, () => finisher.won);
        else
            RunUntil(() => finisher.won, timeout: 30);

        double finish = Clock.Seconds;
        float yawAtFinish = finisher.Object.EulerAngles.Y;
        var (turnStart, turnEnd, celebration) = (double.NaN, double.NaN, double.NaN);
        RunUntil(() =>
        {
            double since = Clock.Seconds - finish;
            float yaw = finisher.Object.EulerAngles.Y;
            if (double.IsNaN(turnStart) && MathF.Abs(Maths.DeltaAngle(yaw, yawAtFinish)) > 0.5f)
                turnStart = since;
            if (double.IsNaN(turnEnd) && MathF.Abs(Maths.DeltaAngle(yaw, 180)) < 0.5f)
                turnEnd = since;
            if (finisher.activeCharacterModel.Animator.CurrentClip() == "Celebrate")
                celebration = since;
            return !double.IsNaN(celebration);
        }, timeout: 2);

        // At 200 frames a second a frame lasts 0.005 seconds, so the tolerance spans two. A turn
        // that was never seen stays NaN and fails here.
        Assert.Equal(0.2, turnStart, tolerance: 0.011);
        Assert.Equal(0.4, turnEnd, tolerance: 0.011);
        Assert.Equal(0.6, celebration, tolerance: 0.011);
    }
}
