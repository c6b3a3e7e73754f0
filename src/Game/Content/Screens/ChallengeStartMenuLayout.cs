/*
 * Lays out the screen before a challenge: the home button, the steering hint, and a briefing whose
 * title and description are left empty here.
 */
namespace Steplings.Content;

/// <summary>Only the home button takes the pointer: a tap anywhere else starts the race.</summary>
internal static class ChallengeStartMenuLayout
{
    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new ChallengeStartMenu());
        var screen = menu.Object;
        screen.AddIconButton("HomeButton", Theme.Blue, "home", TopBar.BUTTON_SIZE, menu.OnHomeButtonPressed)
            .AtButtonSlot();
        FingerHintLayout.AddSteeringHint(screen);

        var briefing = screen.AddPlate("Briefing", Theme.Paper, 500, 180, radius: 36, bevel: 12)
            .PinnedAt(Anchor.Top, 0, -260).Animated();
        briefing.AddRibbon("Title", Theme.Gold, 330, 76).At(Anchor.Top, 0, 8).AddCaption("", 40);
        briefing.AddBodyText("Description", "", 27).Stretched(new Edges(28, 22, 28, 44));
        // Attached last, when the "Title" and "Description" below it already exist to be looked
        // up.
        briefing.Add<ChallengeBriefing>();
    }
}
