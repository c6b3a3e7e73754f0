namespace Halvorn.Framework;

public sealed partial class StartMenu
{
    public enum BottomButton
    {
        RATE,
        CHALLENGE,
        SKINS,
        IDLE,
        ROULETTE,
        REWARD,
        MISSIONS,
    }

    /// <param name="lockLevel">The common level from which the button can be pressed.</param>
    public sealed record BottomButtonData(BottomButton type, int lockLevel);

    /// <summary>The buttons of the bottom bar, from left to right.</summary>
    public sealed class BottomButtonList : List<BottomButtonData>;
}
