/*
 * Builds the settings dialog and wires its controls to the SettingsMenu handlers. Build makes the
 * dialog first, takes its title and close button out of the layout, and only then adds the rows
 * and buttons, which a vertical layout stacks in the order they were added. AddRow makes the part
 * that rows share, and AddSwitch turns a row into an on/off setting.
 */
namespace Steplings.Content;

internal static class SettingsMenuLayout
{
    private const float ROW_WIDTH = 440;
    private const float ROW_HEIGHT = 84;
    private const float SWITCH_WIDTH = 112;
    private const float SWITCH_HEIGHT = 48;
    private const float OFF_ICON_ALPHA = 0.6f;

    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new SettingsMenu());
        menu.Object.AddDimmer().Add<Button>().Clicked += menu.OnBackgroundPressed;

        var panel = menu.Object.AddDialog("Panel", "settings-menu.title", Theme.Blue, 500, 760);
        panel.Child("Title").Add<Button>().Clicked += menu.OnConsoleButtonPressed;
        panel.AddCloseButton(menu.OnCloseClicked);
        // This must run before the rows are added: it exempts the children the panel has by now,
        // so a row added earlier would drop out of the stack too.
        foreach (var trimming in panel.Children)
            trimming.Add<LayoutExempt>();

        AddSwitch(AddRow(panel, "Sound", "sound"), "SoundButton", menu.OnSoundButtonPressed);
        AddSwitch(AddRow(panel, "Vibration", "vibration"), "VibrationButton", menu.OnVibrationButtonPressed);
        AddSwitch(AddRow(panel, "Notifications", "bell"), "NotificationsButton", menu.OnNotificationsButtonPressed);
        AddRow(panel, "Language", "globe").AddButton("Button", Theme.Blue, 156, 58, menu.OnLanguageButtonPressed)
            .At(Anchor.Right, -94, 0).AddCaption("", 26);

        var noAds = panel.AddButton("NoAdsButton", Theme.Gold, ROW_WIDTH - 8, 88, menu.OnNoAdsButtonPressed)
            .With(new NoAdsButton());
        noAds.AddIcon("Icon", "no-ads", 64).At(Anchor.Left, 50, 4);
        noAds.AddCaption("", 32).Stretched(new Edges(92, 9, 24, 0)).Localized("settings-menu.no-ads", CommonUi.TABLE);
        panel.AddButton("RestorePurchasesButton", Theme.Blue, ROW_WIDTH - 8, 68, menu.OnRestorePurchasesPressed)
            .AddCaption("", 27).Localized("settings-menu.restore-purchases", CommonUi.TABLE);

        // The edges run left, bottom, right, top, so 76 is kept free above the rows, where the
        // title is, and 48 below.
        panel.With(new VerticalLayout { Spacing = 20, Padding = new Edges(0, 48, 0, 76) })
            .With(new SizeFitter { FitsHeight = true });
    }

    /// <summary>
    /// The name serves both as the object's name and, in lower case, as the text's key: "Sound"
    /// gives "settings-menu.sound".
    /// </summary>
    private static SceneObject AddRow(SceneObject panel, string name, string icon)
    {
        var row = panel.AddRounded(name, Theme.Sand, 26).At(0, 0).Sized(ROW_WIDTH, ROW_HEIGHT);
        row.AddIcon("Icon", icon, 58).At(Anchor.Left, 46, 0);
        var label = row.AddBodyText("Text", "", 29).Stretched(new Edges(90, 0, 140, 0)).Aligned(Anchor.Left);
        label.Localized($"settings-menu.{name.ToLowerInvariant()}", CommonUi.TABLE).Get<Label>().Wraps = false;
        return row;
    }

    private static void AddSwitch(SceneObject row, string name, Action onClick)
    {
        // The switch is as tall as the row, 84, though its plates are only 48, which gives a
        // finger more to hit.
        var toggle = row.AddElement(name).At(Anchor.Right, -76, 0).Sized(SWITCH_WIDTH, ROW_HEIGHT);
        // What is silenced shows down the column of icons, not only in the switch's small letters.
        row.Child("Icon").With(new Greyed { While = () => !toggle.Child("On").IsActiveSelf, Alpha = OFF_ICON_ALPHA });
        toggle.AddPlate("On", Theme.Green, SWITCH_WIDTH, SWITCH_HEIGHT, SWITCH_HEIGHT / 2, bevel: 0);
        toggle.AddPlate("Off", Theme.Grey, SWITCH_WIDTH, SWITCH_HEIGHT, SWITCH_HEIGHT / 2, bevel: 0);
        toggle.AddText("Text", "", 22).At(0, 1).Sized(52, 32);
        toggle.AddPlate("Toggle", Theme.Paper, 46, 54, radius: 21, bevel: 6);
        toggle.Pressable(onClick).With(new ToggleButton());
    }
}
