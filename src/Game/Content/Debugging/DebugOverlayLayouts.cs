/*
 * Builds what the debug aids draw with: templates for lines and labels in the world, and canvases
 * for the cursor, the log and the tunables. The type of the component passed in picks the Build
 * overload, and Sheet hangs the canvas under that component's object. The log and the tunables
 * share AddList, and each puts a single row in its list. AddTunableRow also ties the row's slider
 * to the Tunable on the same row.
 */
using Halvorn.Framework.HInternal;

namespace Steplings.Content;

/// <summary>The canvases and templates of the debug aids. None of them shows until it is used.</summary>
internal static class DebugOverlayLayouts
{
    public static SceneObject CreateLineTemplate() => Template.Create("DebugLine", line => line.Add(
        new LineRenderer { Material = new Material(Shader.Unlit), StartWidth = 0.08f, EndWidth = 0.08f }));

    public static SceneObject CreateTextTemplate() => Template.Create("DebugText", text => text
        .With(new WorldLabel { FontSize = 0.5f, OutlineColor = Theme.Ink, OutlineWidth = 0.11f })
        .With(new DebugBillboard()));

    public static void Build(RecordingCursor cursor)
    {
        // The pivot is the fingertip.
        Sheet(cursor, "RecordingCursorCanvas", CanvasOrder.CURSOR)
            .AddElement("Elements").Stretched().With(new CanvasGroup())
            .AddIcon("Cursor", "pointer-hand", 100).Pivoted(new Vector2(0.43f, 0.92f));
    }

    public static void Build(DynamicLogManager logs)
    {
        var sheet = Sheet(logs, "DynamicLogCanvas", CanvasOrder.DEBUG_OVERLAYS);
        var list = AddList(sheet, "Logs", Anchor.Top, -150, spacing: 0);
        list.AddElement("Log").Sized(0, 30).AddText("Text", "", 22).Aligned(Anchor.Left);
    }

    public static void Build(TunableManager tunables)
    {
        var sheet = Sheet(tunables, "TunableCanvas", CanvasOrder.DEBUG_OVERLAYS);
        var list = AddList(sheet, "Container", Anchor.Bottom, 120, spacing: 8);
        AddTunableRow(list);
        // The button is a child of the list and so moves with it, but it is exempt from the
        // layout, which would otherwise stack it among the rows. Its centre lies 52 below the
        // list's bottom edge, clear of the rows.
        list.AddButton("ShareButton", Theme.Blue, 170, 62, tunables.OnShareClicked).At(Anchor.Bottom, 0, -52)
            .With(new LayoutExempt()).AddCaption("Share");
    }

    private static SceneObject Sheet(Component owner, string name, int order) =>
        new SceneObject(name, owner.Object).AddRootCanvas(order).Object;

    /// <summary>
    /// One edge serves as pivot, anchor and alignment. The list has no height of its own, so rows
    /// spread from that edge: a list at the top runs down from y, and one at the bottom stacks up
    /// from it.
    /// </summary>
    private static SceneObject AddList(SceneObject sheet, string name, Vector2 edge, float y, float spacing) =>
        sheet.AddElement(name).Pivoted(edge).Across(edge, y, 0, margin: 24)
            .With(new SafeAreaUiElement())
            .With(new VerticalLayout { FillsThickness = true, Spacing = spacing, Alignment = edge });

    private static void AddTunableRow(SceneObject list)
    {
        // Of the 92 units of height, the slider takes about 5 to 49 from the bottom, and the texts
        // keep above 48.
        var row = list.AddElement("Tunable").Sized(0, 92);
        // A touch beside the slider stops at the row instead of reaching what lies behind.
        row.AddRounded("Background", Theme.Dim, 20).Get<Image>().BlocksPointer = true;
        row.AddText("Name", "", 24).Aligned(Anchor.Left).Stretched(new Edges(20, 48, 130, 6));
        row.AddText("Value", "", 24).Aligned(Anchor.Right).Tinted(Theme.Gold.Rim).Stretched(new Edges(20, 48, 20, 6));
        row.AddText("Min", "", 17).Aligned(Anchor.Left).At(Anchor.BottomLeft, 52, 27).Sized(64, 30);
        row.AddText("Max", "", 17).Aligned(Anchor.Right).At(Anchor.BottomRight, -52, 27).Sized(64, 30);

        // Min and Max are centred 52 from the sides and 64 wide, so they end at 84, and a margin
        // of 100 keeps the slider off them.
        var slider = row.AddElement("Slider").Across(Anchor.Bottom, 27, 44, margin: 100);
        var track = slider.AddRounded("Track", Theme.Ink, 6).Across(Anchor.Center, 0, 12);
        slider.Add(new Slider
        {
            Fill = track.AddRounded("Fill", Theme.Gold.Face, 6).Rect,
            Handle = slider.AddRounded("Handle", Color.White, 15).At(0, 0).Sized(30, 30).Rect,
        }).ValueChanged += row.Add<Tunable>().OnSliderChange;
    }
}
