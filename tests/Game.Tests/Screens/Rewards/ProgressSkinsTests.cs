/*
 * Checks the screen that fills a hat, shown as a gift, by a seventh with each won level and offers
 * it when full. Win starts the game at a chosen level, wins it and stops as the gift screen
 * appears, so the times in the tests count from there. FilledShareOfModel and Buttons read what
 * the screen shows. For the change of screens, WatchHandOver presses a button and samples a
 * measure frame by frame, with Seen telling how much of a part is visible.
 */
namespace Steplings.Tests;

public sealed class ProgressSkinsTests : RewardHost
{
    /// <summary>
    /// The gifts are the hats from index 18 on. The pack is read at each use, so after a relaunch
    /// the result comes from the manager then in place.
    /// </summary>
    private static UnlockableSkin[] Gifts => SkinsManager.instance.GetSkinPack("hat")!.skins[18..];

    /// <summary>
    /// Three gifts are left locked, so that the turns come round within the levels tried. The
    /// expected indices fit (level - 2) / 7, cut to a whole number, modulo 3: level 8 gives 0,
    /// level 9 gives 1, level 22 gives 2, and level 29 gives 3, which is the first gift again. A
    /// gift thus stays current on the level after the win that fills it.
    /// </summary>
    [Fact]
    public void The_gifts_take_turns_every_seven_levels_until_none_is_locked()
    {
        Boot();
        foreach (var gift in Gifts[3..])
            SkinsManager.instance.UnlockSkin("hat", gift.id);

        Assert.Equal([0, 0, 0, 1, 1, 2, 0], ((int[])[1, 2, 8, 9, 15, 22, 29]).Select(level =>
        {
            GoTo($"level {level}");
            return Array.FindIndex(Gifts, gift => gift.id == ProgressSkinsManager.instance.GetCurrentSkinId());
        }));

        OwnAllGifts();
        Assert.Equal("none", ProgressSkinsManager.instance.GetCurrentSkinId());
        Assert.False(MessageManager.AskBool("IsAnyProgressSkinAvailable"));
    }

    /// <summary>
    /// The percentages are cut, not rounded: 1/7 is 14.3 and shows 14, 6/7 is 85.7 and shows 85.
    /// The seventh win fills the gift and brings Claim in place of Next, and level 8 starts again
    /// from 0. The share is read at 0.7 seconds, before the filling, and at 2 seconds, after it;
    /// the tolerance of 0.02 covers the cut-off part.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 14, "NextButton")]
    [InlineData(7, 85, 100, "ClaimButton")]
    [InlineData(8, 0, 14, "NextButton")]
    public void The_bar_and_the_model_fill_by_a_seventh(int level, int from, int to, string button)
    {
        Win(level);
        RunSeconds(0.7);
        Assert.Equal([$"{from}%"], TextsOf("ProgressSkinsMenu/Bar"));
        Assert.Equal(from / 100f, FilledShareOfModel(), tolerance: 0.02f);

        RunSeconds(1.3);
        Assert.Equal([$"{to}%"], TextsOf("ProgressSkinsMenu/Bar"));
        Assert.Equal(to / 100f, FilledShareOfModel(), tolerance: 0.02f);
        Assert.Equal([button], Buttons());
    }

    [Fact]
    public void The_gift_is_shown_round_from_finer_copies_and_the_hat_keeps_its_own_meshes()
    {
        Win(level: 1);
        var hat = SkinsManager.instance.FindSkin("hat", ProgressSkinsManager.instance.GetCurrentSkinId())!.prefab;
        Mesh?[] own = [.. hat.FindAllBelow<MeshRenderer>().Select(renderer => renderer.Mesh)];
        Mesh?[] shown = [.. WaitFor("ItemParent/Gift").FindAllBelow<MeshRenderer>().Select(renderer => renderer.Mesh)];

        // At the size of the showcase a ball of the hat's few sides would show its corners.
        Assert.Equal(own.Length, shown.Length);
        // Nine times the triangles means that each one was split in nine. Had the hat's own meshes
        // been refined in place, both counts would be equal and this would fail.
        Assert.All(own.Zip(shown), pair =>
            Assert.Equal(9 * pair.First!.Triangles.Length, pair.Second!.Triangles.Length));
        Assert.Equal(own, hat.FindAllBelow<MeshRenderer>().Select(renderer => renderer.Mesh));
    }

    /// <summary>
    /// Level 7 fills the gift, so its title takes over from the heading. After the claim the next
    /// win is level 8, where a new gift starts filling on the same screen, and what the first one
    /// hid or showed must be set back.
    /// </summary>
    [Fact]
    public void The_heading_gives_way_to_the_title_of_a_gift_that_is_ready_and_is_back_for_the_next_gift()
    {
        Win(level: 7);
        RunSeconds(0.7);
        Assert.Equal(["Your Gift"], TextsOf("ProgressSkinsMenu/Heading"));

        // Two ribbons in one place: the heading's ends showed around the title while it sprang in.
        RunSeconds(2);
        Assert.Equal(["New hat!"], TextsOf("ProgressSkinsMenu/Title"));
        Assert.Empty(TextsOf("ProgressSkinsMenu/Heading"));

        Tap("ProgressSkinsMenu/ClaimButton");
        RunSeconds(1);
        Tap("ProgressSkinsMenu/NextButton");
        this.WaitUntilReady();
        WinLevel();
        Tap("ClaimNoThanksButton");
        WaitFor("ProgressSkinsMenu");
        RunSeconds(3);
        Assert.Equal(["Your Gift"], TextsOf("ProgressSkinsMenu/Heading"));
        Assert.Empty(TextsOf("ProgressSkinsMenu/Title"));
    }

    [Fact]
    public void The_confetti_of_a_gift_that_is_ready_flies_behind_its_title_and_none_comes_for_one_still_filling()
    {
        // Confetti is told from other effects by having no texture; an emitter without a material
        // would count too. It must also have particles in the air at that moment.
        static ParticleEmitter[] Flying() => [.. Screens.Get<ProgressSkinsMenu>()!.Object.FindAllBelow<ParticleEmitter>()
            .Where(emitter => emitter.IsLive && emitter.Particles.Length > 0 && emitter.Material?.Texture is null)];

        Win(level: 1);
        RunSeconds(3);
        Assert.Empty(Flying());

        Tap("ProgressSkinsMenu/NextButton");
        this.WaitUntilReady();
        GoTo("level 7");
        this.WaitUntilReady();
        WinLevel();
        Tap("ClaimNoThanksButton");
        WaitFor("ProgressSkinsMenu");
        RunSeconds(2.3);

        // Drawn in the order of the screen's elements: falling in front of the title, it hid its letters.
        var drawn = Screens.Get<ProgressSkinsMenu>()!.Object.SelfAndDescendants().ToList();
        var title = WaitFor("ProgressSkinsMenu/Title");
        var flying = Flying();
        Assert.Equal(2, flying.Length);
        Assert.All(flying, emitter => Assert.True(drawn.IndexOf(emitter.Object) < drawn.IndexOf(title),
            $"{emitter.Object.Name} is drawn over the title"));
    }

    /// <summary>
    /// Declining would be offered after 3 seconds, so the 4 seconds show that the claim has put an
    /// end to it. The relaunch then proves that both the worn hat and its unlocking were saved.
    /// </summary>
    [Fact]
    public void A_claimed_gift_is_worn_and_can_no_longer_be_declined()
    {
        Win(level: 7);
        Tap("ProgressSkinsMenu/ClaimButton");
        RunSeconds(4);
        Assert.Equal(["NextButton"], Buttons());

        Relaunch();
        Assert.Equal((Gifts[0], false), (SkinsManager.instance.GetCurrentSkin("hat"), Gifts[0].locked));
    }

    [Fact]
    public void A_gift_can_be_declined_after_three_seconds()
    {
        Win(level: 7);
        // The 3 seconds count from the moment the claim button is there, not from the opening of
        // the screen.
        WaitFor("ProgressSkinsMenu/ClaimButton");
        Assert.Equal(3, RunUntil(() => Buttons().Contains("DeclineButton")), tolerance: 0.1);

        Tap("ProgressSkinsMenu/DeclineButton");
        Assert.InRange(SecondsToNextLevel(), 0, 0.1);
        Assert.True(Gifts[0].locked);
    }

    /// <summary>
    /// A seventh of a turn a second is 360 / 7 = 51.4 degrees, so 1.75 seconds make 90 degrees and
    /// 3.5 make 180. Both are measured from the same start. AngleBetween cannot tell more than 180
    /// degrees, so a third step would read as a smaller angle again.
    /// </summary>
    [Fact]
    public void The_halo_goes_on_turning_once_a_seventh_a_second_after_it_shows()
    {
        Win(level: 7);
        var halo = WaitFor("ProgressSkinsMenu/Panel/Halo");
        RunSeconds(1);
        var start = halo.LocalRotation;
        RunSeconds(1.75);
        Assert.Equal(90, AngleBetween(start, halo.LocalRotation), tolerance: 2);
        RunSeconds(1.75);
        Assert.Equal(180, AngleBetween(start, halo.LocalRotation), tolerance: 2);
    }

    /// <summary>
    /// The gift comes after the win or the chest room: it is shown at once, and the screen it follows makes room faster
    /// than it comes, so that its heading never stands over the win's banner or the room's title, and the world never
    /// shows between the chest room and the gift. Watched frame by frame at the game's usual rate, at a slow one and at
    /// a fast one, from the press that hands over.
    /// </summary>
    [Theory]
    [InlineData(35)]
    [InlineData(10)]
    [InlineData(144)]
    public void The_gift_comes_in_once_the_win_or_the_chest_room_has_made_room(int framesPerSecond)
    {
        Boot();
        GoTo("level 1");
        this.WaitUntilReady();
        WinLevel();
        WaitFor("ClaimNoThanksButton");
        // The smaller of the two shares is high only while both texts are well visible, so its
        // peak measures how far they overlap. Either one alone keeps it near 0.
        var crossing = WatchHandOver("ClaimNoThanksButton", framesPerSecond, () =>
            Math.Min(Seen("WinMenu/Banner/Texts/Text"), Seen("ProgressSkinsMenu/Heading")));
        Assert.True(crossing.Max() < 0.35f, $"the win's title and the gift's heading show together: {crossing.Max():0.00}");

        Tap("ProgressSkinsMenu/NextButton");
        WaitForLevel();
        Command("setkeys 3");
        WinLevel();
        Tap("ClaimNoThanksButton");
        Tap("ChestRoomOffer/Button");
        RunSeconds(1.2);
        Array.ForEach([1, 2, 3], chest => Tap($"Chest{chest}"));
        WaitFor("NoThanksButton", timeout: 8);
        var covered = new List<float>();
        crossing = WatchHandOver("NoThanksButton", framesPerSecond, () =>
        {
            // Two layers let through the product of what each lets through: at 0.5 each they cover
            // 1 - 0.5 * 0.5 = 0.75. To stay above 0.98 one of the backgrounds has to be nearly
            // opaque in each frame.
            covered.Add(1 - (1 - Seen("ChestRoomMenu/Background")) * (1 - Seen("ProgressSkinsMenu/Background")));
            return Math.Min(Seen("ChestRoomMenu/Panel/ChestRect/Title"), Seen("ProgressSkinsMenu/Heading"));
        });
        Assert.True(covered.Min() > 0.98f, $"the world shows between the chest room and the gift: {covered.Min():0.00}");
        Assert.True(crossing.Max() < 0.35f, $"the room's title and the gift's heading show together: {crossing.Max():0.00}");
        RunSeconds(0.1);
        Assert.False(IsVisible("ChestRoomMenu"));
    }

    /// <summary>The screen manager shows the gift in the call that asks for it, fading, while the time count goes.</summary>
    [Fact]
    public void The_gift_is_shown_in_the_call_that_asks_for_it()
    {
        Boot();
        GoTo("level 1");
        this.WaitUntilReady();
        WinLevel();
        WaitFor("ClaimNoThanksButton");
        // No frame runs between this call and the checks, so the screen must be active when the
        // call returns, yet still be at the start of its fade.
        UiManagerBase.main!.Invoke("ShowSpecialSkinProgressMenu");
        Assert.True(Screens.IsActive<ProgressSkinsMenu>());
        Assert.True(Screens.Get<ProgressSkinsMenu>()!.Object.Get<CanvasGroup>().Alpha < 0.5f, "the gift cut in unfaded");
    }

    /// <summary>Presses a button and follows a measure in each frame until the gift has fully come in.</summary>
    private List<float> WatchHandOver(string button, int framesPerSecond, Func<float> measure)
    {
        var target = Visible(button).First(IsReachable);
        var middle = target.Rect.LocalToScreen(target.Rect.Area.Center);
        (double usual, FramesPerSecond) = (FramesPerSecond, framesPerSecond);
        // Press and release come with no frame between them, so the first frame watched is the
        // first after the press. The watch ends when the heading has come in, or after 4 seconds
        // of frames at the rate under test.
        Input.Press(middle);
        Input.Release(middle);
        var seen = new List<float>();
        for (int frame = 0; frame < 4 * framesPerSecond && Seen("ProgressSkinsMenu/Heading") < 0.99f; frame++)
        {
            RunFrames();
            seen.Add(measure());
        }

        // The rate is put back before the assertion, so a gift that never came does not leave the
        // host at the test's rate.
        FramesPerSecond = usual;
        Assert.True(Seen("ProgressSkinsMenu/Heading") >= 0.99f, "the gift never came in");
        return seen;
    }

    /// <summary>How much of a part shows: its groups' opacity times its own scale and that of what holds it.</summary>
    private static float Seen(string path)
    {
        if (Visible(path).FirstOrDefault() is not { } part)
            return 0;

        // A parent's fade or scale also hides what it holds, so the factors are multiplied up to
        // the root: a group at 0.5 around a part scaled to 0.8 gives 0.4. The smaller axis counts,
        // since a part squashed flat on one axis is not seen, and a scale above 1 can lift the
        // result over 1.
        float seen = 1;
        for (var at = part; at is not null; at = at.Parent)
            seen *= (at.Find<CanvasGroup>()?.Alpha ?? 1) * Math.Min(Math.Abs(at.LocalScale.X), Math.Abs(at.LocalScale.Y));
        return seen;
    }

    /// <summary>
    /// A rotation and its negated quaternion are the same, hence the absolute value, which limits
    /// the result to 0 to 180 degrees. Min keeps rounding from pushing the product above 1, where
    /// Acos gives NaN.
    /// </summary>
    private static float AngleBetween(Quaternion from, Quaternion to) =>
        float.RadiansToDegrees(2 * MathF.Acos(Math.Min(1, Math.Abs(Quaternion.Dot(from, to)))));

    private static IEnumerable<string> Buttons() =>
        Screens.Get<ProgressSkinsMenu>()!.Object.FindAllBelow<Button>().Select(button => button.Object.Name);

    private float FilledShareOfModel()
    {
        var model = WaitFor("ItemParent/Gift");
        var bounds = HMath.GetBounds(model, superAccurate: true);
        // The fill is a cutting plane in the model's last material. Its height above the bottom of
        // the bounds, divided by their height, is the share: a bottom at 2, a height of 4 and a
        // plane at 3 give 0.25.
        float cut = model.GetBelow<MeshRenderer>().Materials[^1].GetFloat(MaterialProperty.PlaneY);
        return (cut - bounds.Min.Y) / bounds.Size.Y;
    }

    /// <summary>
    /// Waits for the level to be ready before winning it, and returns as soon as the gift screen is
    /// found, with its animations still to run.
    /// </summary>
    private void Win(int level)
    {
        Boot();
        GoTo($"level {level}");
        this.WaitUntilReady();
        WinLevel();
        Tap("ClaimNoThanksButton");
        WaitFor("ProgressSkinsMenu");
    }
}
