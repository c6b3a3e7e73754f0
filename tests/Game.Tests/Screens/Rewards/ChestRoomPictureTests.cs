namespace Steplings.Tests;

/// <summary>The chest room as it is drawn.</summary>
public sealed class ChestRoomPictureTests() : RewardHost(new OffscreenDisplay())
{
    /// <summary>The figures of a chest's gems stood against the lowest tips of their pile and read as one blot.</summary>
    [Fact]
    public void A_chest_tells_its_gems_in_figures_that_keep_clear_of_their_pile()
    {
        (Device.Width, Device.Height) = (360, 640);
        Boot();
        Command("setkeys 3");
        WinLevel();
        Tap("ClaimNoThanksButton");
        Tap("ChestRoomOffer/Button");
        RunSeconds(1.2);
        Tap("Chest5");
        RunUntil(() => IsVisible("Chest5/Reward/Gem"));
        RunSeconds(1.5);

        var picture = this.TakePicture();
        var text = WaitFor("Chest5/Reward/Gem/Text").Rect;
        var (left, right) = (text.LocalToScreen(text.Area.Min), text.LocalToScreen(text.Area.Max));
        bool Row(int y, Func<Color, bool> kind) =>
            Enumerable.Range((int)left.X, (int)(right.X - left.X)).Any(x => kind(picture.GetPixel(x, y)));
        static bool Letter(Color color) => MathF.Min(color.R, MathF.Min(color.G, color.B)) > 0.85f;
        static bool Gem(Color color) => color.R - color.G > 0.35f && color.B - color.G > 0.25f;

        // Up from the middle of the figures, past their white, to the first row of the pile's magenta.
        int y = (int)((left.Y + right.Y) / 2);
        while (Row(y, Letter))
            y++;
        int letterTop = y;
        while (!Row(y, Gem) && y < right.Y + 100)
            y++;
        // Their outline takes a few units of that: the rest is the room between them.
        float units = (y - letterTop) * 1280f / Device.Height;
        Assert.True(units >= 16, $"between the white of the figures and the pile lie {units} units");
    }
}
