namespace Steplings.Playtest;

internal sealed class FoundationShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("first-level", "wait 1.5"),
        new("message-box", game =>
        {
            GameHost.Screens.Show<MessageBox>()!.ShowMessage("Please check your connection and try again.");
            game.RunSeconds(1);
        }),
    ];
}
