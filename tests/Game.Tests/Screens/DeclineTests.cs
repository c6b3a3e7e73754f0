namespace Steplings.Tests;

/// <summary>The ways out under a reward's claim.</summary>
public sealed class DeclineTests : FlowHost
{
    /// <summary>
    /// Each is quieter than the claim above it in colour and size, but lettered to be read at a glance: at 30 units
    /// and less, "No, thanks" read as small print under a claim lettered half as large again.
    /// </summary>
    [Theory]
    [InlineData("BonusWinMenu/NoThanksButton")]
    [InlineData("ProgressSkinsMenu/DeclineButton")]
    [InlineData("ChestRoomMenu/NoThanksButton")]
    public void A_way_out_under_a_claim_is_lettered_to_be_read(string path)
    {
        Boot();
        var label = UiManagerBase.main!.Object.Child($"Canvas/{path}").Get<Label>("Text");

        Assert.InRange(label.FontSize, 36, 46);
        Assert.True(label.PreferredSize.X < label.Rect.Size.X, $"\"{label.Text}\" is shrunk to fit");
    }
}
