/*
 * Stages the first level and the screens beneath the game's features: message box, toast, missing
 * connection, debug console and debug overlays. Most are opened by calling their manager directly,
 * then run for a moment so that they are on screen when the picture is taken.
 */
using Halvorn.Framework.HInternal;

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
        new("toast", game =>
        {
            ToastMessages.ShowMessage("Ad not available");
            game.RunSeconds(0.5);
        }),
        new("no-internet", "console reset", "wait level")
        {
            Boot = game =>
            {
                // Delivered before Boot, so that the game has the value from its start.
                game.AnalyticsService.Deliver("force-internet", "true");
                game.Boot();
            },
        },
        new("debug-console", game =>
        {
            DebugConsole.Show();
            game.Enter("help");
            game.Enter("jump \"very high\"");
            game.Enter("speedup 2");
            // Typed, not entered like the lines above, so the picture has a command still being
            // written.
            game.Input.Type("slow");
            game.RunFrames(2);
        }),
        new("debug-aids", game =>
        {
            // The setters do nothing: the tunables are there to be seen, and moving one leaves the
            // game as it was.
            TunableManager.instance.AddTunable("Run speed", _ => { }, 10, 0, 15);
            TunableManager.instance.AddTunable("Camera pitch", _ => { }, 43, 20, 90);
            DynamicLogManager.instance.AddLog(() => $"Frame {Time.FrameCount}");
            DynamicLogManager.instance.AddLog(() => $"Joystick {HJoystick.Get}", Color.Hex(0xFFE47A));

            // A point 10 units from the camera, centred across the view. The label goes half a
            // unit above it, and the line reaches one unit to either side.
            var ahead = Camera.Main!.ViewportToWorld(new Vector3(0.5f, 0.6f, 10));
            var text = DebugTextManager.instance.GetText(-1);
            (text.Text, text.Object.Position) = ("Target", ahead + Vector3.Up / 2);
            DebugLineManager.instance.GetLine(-1).Points = [ahead - Vector3.Right, ahead + Vector3.Right];

            game.Input.Move(game.Device.Size / 2);
            game.PressKey("m");
            game.RunSeconds(0.5);
        }),
    ];
}
