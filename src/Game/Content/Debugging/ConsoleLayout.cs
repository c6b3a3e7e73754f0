/*
 * Builds the debug console as a template: a panel with a title, a close button, a log and an input
 * line, and beside the panel a hidden set of rows. CreateTemplate sets the order, since the window
 * component has to exist before the close button can be tied to it. AddLog and AddInput then fill
 * the panel, and AddRow makes one styled, empty label for each kind of line.
 */
namespace Steplings.Content;

/// <summary>The debug console's window: a dark sheet that leaves the bottom of the game in view.</summary>
internal static class ConsoleLayout
{
    private static readonly Tone slate = new(0x232B5C, 0x3B4688, 0x161C42, 0x0C1030);
    private static readonly Color well = Color.Hex(0x11163A);

    public static SceneObject CreateTemplate() => Template.Create("ConsoleTemplate", root =>
    {
        var window = root.AddRootCanvas(CanvasOrder.CONSOLE).Object.Hidden().Add<ConsoleWindow>();
        root.AddDimmer().Tinted(Theme.Dim with { A = 0.3f });

        // Centred 520 below the top edge and 920 high, the panel covers 60 to 980, and the game
        // stays in view beneath it.
        var panel = root.AddPlate("Panel", slate, 0, 0, radius: 30).Across(Anchor.Top, -520, 920, margin: 20);
        panel.AddText("Title", "Console", 34, slate.Outline).Aligned(Anchor.Left)
            .Across(Anchor.Top, -44, 50, margin: 28);
        panel.AddIconButton("CloseButton", Theme.Red, "close", 56, window.Close).At(Anchor.TopRight, -46, -44);
        AddLog(panel);
        AddInput(panel);

        var rows = root.AddElement("Rows").Hidden();
        AddRow(rows, "Typed", Theme.Green.Rim);
        AddRow(rows, "Info", Color.Hex(0xD9E2FF));
        AddRow(rows, "Warning", Theme.Gold.Rim);
        AddRow(rows, "Error", Theme.Red.Rim);
    });

    private static void AddLog(SceneObject panel)
    {
        // The insets run left, bottom, right, top. The input line reaches up to 86 and the close
        // button down to 72, so 100 and 86 leave a gap of 14 at both ends.
        var view = panel.AddRounded("Log", well, 18).Stretched(new Edges(16, 100, 16, 86))
            .AddElement("View").Stretched(new Edges(16, 10, 16, 10)).With(new Mask()).With(new ScrollView());
        // The list starts with no height and takes it from its rows, so it grows down from the top
        // as lines are added.
        view.AddElement("Lines").Across(Anchor.Top, 0, 0)
            .With(new VerticalLayout { FillsThickness = true, Spacing = 10, Alignment = Anchor.Top })
            .With(new SizeFitter { FitsHeight = true });
    }

    private static void AddInput(SceneObject panel)
    {
        var line = panel.AddRounded("Input", Theme.Cream, 18).Across(Anchor.Bottom, 56, 60, margin: 16);
        line.Add(new TextField
        {
            Placeholder = AddLine(line, "Placeholder", "Type a command, or help", Theme.Ink with { A = 0.45f }).Object,
            Label = AddLine(line, "Text", "", Theme.Ink),
        });
    }

    private static Label AddLine(SceneObject field, string name, string text, Color color) =>
        field.AddElement(name).Stretched(new Edges(18, 0, 18, 0))
            .Add(new Label { Text = text, FontSize = 24, Color = color, Alignment = Anchor.Left });

    /// <summary>
    /// A long line wraps and makes its row taller instead of shrinking its letters.
    /// </summary>
    private static void AddRow(SceneObject rows, string name, Color color) => rows.AddElement(name)
        .With(new Label
        {
            FontSize = 19,
            Color = color,
            Alignment = Anchor.TopLeft,
            Wraps = true,
            ShrinksToFit = false,
            IsLiteral = true,
        })
        .With(new SizeFitter { FitsHeight = true });
}
