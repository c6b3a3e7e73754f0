namespace Halvorn.Framework;

// The pack's tab as the rest of the game sees it. The game's design names these members, and the skins screen, the
// tab's button and the bus call them; each hands its work to the private core in the other file.
public sealed partial class SkinsMenuTabButton
{
    public const float FADE_DURATION = 0.15f;

    public Color inactiveStrokeColor { get; init; } = Color.Hex(0x6CCAFE);

    /// <param name="index">The pack's place in the configuration; the first starts active.</param>
    public void OnCreate(string packId, int index) => SetUp(packId, index);

    public string GetSkinPackId() => packId;

    public void OnClick() => SkinsMenuPagesManager.instance.OnTabClicked(packId);

    public void UpdateState(bool active) => MarkActive(active);

    /// <summary>Fades to the colours of the state, which it leaves as it is.</summary>
    public void UpdateColor(bool active) => FadeTo(active);

    public void UpdateNameText() => WriteName();
}
