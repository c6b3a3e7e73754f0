using System.Net.Sockets;

namespace Halvorn.Engine.Desktop.Tests;

public sealed class ShellTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    [Theory]
    [InlineData(1366, 728, 369, 656)]
    [InlineData(3840, 2160, 1179, 2096)]
    [InlineData(720, 1920, 720, 1280)]
    public void The_first_window_is_the_tallest_9_by_16_that_fits(
        int screenWidth, int screenHeight, int width, int height) =>
        Assert.Equal((width, height), AppWindow.FirstSize(screenWidth, screenHeight));

    /// <summary>A frame as a window manager draws it: a title bar of 20, sides of 1 and a bottom edge of 5.</summary>
    [Theory]
    [InlineData(0, 0, 800, 600, 700, 100, 300, 400, 499, 100, 300, 400)]
    [InlineData(0, 0, 800, 600, 485, 32, 396, 704, 484, 32, 315, 560)]
    [InlineData(1366, 0, 800, 600, 100, 50, 396, 704, 1367, 35, 315, 560)]
    [InlineData(0, 0, 150, 300, 10, 10, 180, 320, 1, 20, 180, 320)]
    public void A_window_that_a_changed_screen_leaves_partly_off_it_is_brought_back_whole(
        int screenX, int screenY, int screenWidth, int screenHeight, int x, int y, int width, int height,
        int keptX, int keptY, int keptWidth, int keptHeight)
    {
        var frame = (Top: 20, Left: 1, Bottom: 5, Right: 1);
        var screen = (screenX, screenY, screenWidth, screenHeight);
        var kept = (keptX, keptY, keptWidth, keptHeight);
        Assert.Equal(kept, AppWindow.KeptOnScreen((x, y, width, height), frame, screen));

        // Where it is brought, it stays; a screen too small for the least window keeps it where it was put.
        var again = AppWindow.KeptOnScreen(kept, frame, screen);
        Assert.True(again is null || again == kept, $"moved on to {again}");
        Assert.Null(AppWindow.KeptOnScreen((1, 20, 396, 575), frame, (0, 0, 800, 600)));
    }

    [Theory]
    [InlineData(":3.1", true)]
    [InlineData("localhost:10.2", true)]
    [InlineData(":3", false)]
    [InlineData(":3.0", false)]
    [InlineData("host.example:3", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_display_s_name_tells_whether_it_names_a_later_screen(string? display, bool later) =>
        Assert.Equal(later, AppWindow.NamesLaterScreen(display));

    /// <summary>The screens are laid out for shapes from 9:20 to 3:4; a window of any other shows bars.</summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(450, 1000, 0, 0, 450, 1000)]
    [InlineData(1200, 600, 375, 0, 450, 600)]
    [InlineData(300, 900, 0, 116, 300, 667)]
    [InlineData(181, 1001, 0, 299, 181, 403)]
    public void The_picture_fills_the_middle_of_a_window_as_far_as_its_shape_allows(
        int windowWidth, int windowHeight, float x, float y, float width, float height) =>
        Assert.Equal(new Area(x, y, width, height), GlWindow.PictureAreaOf(new Vector2(windowWidth, windowHeight)));

    [Fact]
    public void The_limiter_keeps_the_pace_and_does_not_rush_after_a_hitch()
    {
        var clock = new ManualClock();
        var limiter = new FrameLimiter(clock);
        double Frame(double work)
        {
            clock.Advance(work);
            double sleep = limiter.EndFrame(50).TotalSeconds;
            clock.Advance(sleep);
            return Math.Round(sleep, 4);
        }

        Assert.Equal([0.015, 0.008, 0, 0.015], [Frame(0.005), Frame(0.012), Frame(3), Frame(0.005)]);
    }

    /// <summary>
    /// A display in step with the frames shows each one from the first refresh after its drawing is done, until the
    /// next frame's. The frames take 2 ms of work each.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(144)]
    [InlineData(240)]
    public void Frames_in_step_with_the_display_stay_on_it_for_one_refresh_each(double refreshRate)
    {
        var settings = new DisplaySettings { TargetFrameRate = 120, VerticalSync = true };
        double refresh = 1 / refreshRate;
        var clock = new ManualClock();
        var limiter = new FrameLimiter(clock);
        List<double> shownAt = [];
        for (int frame = 0; frame < 200; frame++)
        {
            clock.Advance(0.002);
            clock.Advance((Math.Floor(clock.Seconds / refresh + 1e-9) + 1) * refresh - clock.Seconds);
            shownAt.Add(clock.Seconds);
            clock.Advance(limiter.EndFrame(FrameLimiter.PaceFor(settings, refreshRate)).TotalSeconds);
        }

        var refreshes = shownAt.Skip(100).Zip(shownAt.Skip(101), (a, b) => (int)Math.Round((b - a) / refresh));
        Assert.All(refreshes, count => Assert.Equal(1, count));
    }

    [Theory]
    [InlineData(false, 60, 60)]
    [InlineData(false, 144, 120)]
    [InlineData(true, 144, 144)]
    public void The_target_frame_rate_holds_out_of_step_with_the_display(bool verticalSync, float refresh, double pace) =>
        Assert.Equal(pace, FrameLimiter.PaceFor(new() { TargetFrameRate = 120, VerticalSync = verticalSync }, refresh));

    [Fact]
    public void Pointer_events_beyond_the_limit_are_dropped_and_no_button_is_left_held()
    {
        var backlog = new PointerBacklog(4);
        bool[] first = [backlog.TakesPress(1), backlog.TakesMove(), backlog.TakesMove(), backlog.TakesPress(3)];
        bool[] beyond = [backlog.TakesMove(), backlog.TakesPress(2), backlog.TakesRelease(1), backlog.TakesRelease(2)];
        Assert.Equal([true, true, true, true], first);
        Assert.Equal([false, false, true, false], beyond);

        // A press that was dropped loses its release also once there is room again, and the one let through keeps it.
        backlog.TakesPress(2);
        backlog.Delivered();
        Assert.Equal([false, true, true, true], [backlog.TakesRelease(2), backlog.TakesRelease(3), backlog.TakesMove(),
            backlog.TakesRelease(4)]);
        Assert.Equal(3, backlog.Waiting);
    }

    [Fact]
    public void A_data_folder_has_one_user_at_a_time_also_once_it_is_deleted_and_made_again()
    {
        string data = Path.Join(folder, "Steplings");
        using (new DataFolderClaim(data))
        {
            Assert.StartsWith("Another copy", RefusalOf(data));
            Directory.Delete(data, recursive: true);
            Assert.StartsWith("Another copy", RefusalOf(data));
            Assert.StartsWith("Another copy", RefusalOf(data));
        }

        new DataFolderClaim(data).Dispose();
    }

    /// <summary>The player may delete the lock beside the folder with it, as all that begins with its name.</summary>
    [Fact]
    public void A_claim_whose_lock_beside_the_folder_is_deleted_too_is_made_again()
    {
        string data = Path.Join(folder, "Steplings");
        using (var claim = new DataFolderClaim(data))
        {
            claim.Renew();
            Directory.Delete(data, recursive: true);
            File.Delete($"{data}.lock");
            claim.Renew();
            Assert.StartsWith("Another copy", RefusalOf(data));
        }

        new DataFolderClaim(data).Dispose();
    }

    /// <summary>
    /// A copy started in the moment after the player deleted all that begins with the folder's name, before the lock
    /// beside it is made again, and one of many started at once.
    /// </summary>
    [Fact]
    public void A_folder_deleted_with_both_its_locks_stays_claimed_until_they_are_made_again()
    {
        if (!OperatingSystem.IsLinux())
            return;

        string data = Path.Join(folder, "Steplings");
        using (var claim = new DataFolderClaim(data))
        {
            for (int i = 0; i < 20; i++)
                Assert.StartsWith("Another copy", RefusalOf(data));
            claim.Renew();

            Directory.Delete(data, recursive: true);
            File.Delete($"{data}.lock");
            Assert.StartsWith("Another copy", RefusalOf(data));
            Assert.False(Directory.Exists(data));
        }

        new DataFolderClaim(data).Dispose();
    }

    /// <summary>
    /// The player renames the folder away, or copies it aside and deletes it, and puts the copy in its place while the
    /// game runs. The same folder renamed away and back is still the one claimed.
    /// </summary>
    [Fact]
    public void A_folder_replaced_by_a_copy_of_it_is_told_once_and_claimed_again()
    {
        if (OperatingSystem.IsWindows())
            return;

        string data = Path.Join(folder, "Steplings"), aside = Path.Join(folder, "aside"), old = Path.Join(folder, "old");
        using var claim = new DataFolderClaim(data);
        Assert.False(claim.Renew());

        // A copy made by a program that does not heed the lock, as cp does, holds a lock file of its own.
        Directory.CreateDirectory(old);
        File.WriteAllBytes(Path.Join(old, ".lock"), []);

        Directory.Move(data, aside);
        Directory.Move(aside, data);
        Assert.False(claim.Renew());

        Directory.Move(data, aside);
        Directory.Move(old, data);
        Assert.Equal([true, false], [claim.Renew(), claim.Renew()]);
        Assert.Throws<IOException>(() => File.Open(Path.Join(data, ".lock"), FileMode.Open, FileAccess.Write,
            FileShare.None).Dispose());

        // Deleted, and made again by a save, with no lock in it.
        Directory.Delete(data, recursive: true);
        Assert.False(claim.Renew());
        Directory.CreateDirectory(Path.Join(data, "Saves"));
        Assert.Equal([true, false], [claim.Renew(), claim.Renew()]);
    }

    /// <summary>Any process may take the name that the claim holds, and one that only holds it answers nobody.</summary>
    [Fact]
    public void A_name_taken_by_a_process_that_does_not_answer_keeps_nobody_off_the_folder()
    {
        if (!OperatingSystem.IsLinux())
            return;

        string data = Path.Join(folder, "Steplings");
        using var taken = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        taken.Bind(new UnixDomainSocketEndPoint(DataFolderClaim.NameOf(data)));
        using (new DataFolderClaim(data))
            Assert.StartsWith("Another copy", RefusalOf(data));
    }

    [Fact]
    public void A_copy_that_runs_hears_each_knock_once_and_only_while_its_door_is_open()
    {
        string data = Path.Join(folder, "Steplings");
        Assert.False(FrontDoor.Knock(data));

        // A door left by a copy that ended gives no answer, and the next copy opens it anew.
        using (var left = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
            left.Bind(new UnixDomainSocketEndPoint(FrontDoor.PathOf(data)));
        Assert.False(FrontDoor.Knock(data));

        using (var door = FrontDoor.Open(data))
        {
            Assert.NotNull(door);
            Assert.False(door.HasKnocked());
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FrontDoor.PathOf(data)));
            Assert.True(FrontDoor.Knock(data) && FrontDoor.Knock(data));
            Assert.Equal([true, false], [door.HasKnocked(), door.HasKnocked()]);
        }

        Assert.False(FrontDoor.Knock(data));
        Assert.False(File.Exists(FrontDoor.PathOf(data)));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named()
    {
        string blocked = Path.Join(folder, "file");
        File.WriteAllText(blocked, "");

        Assert.StartsWith($"The data folder {blocked} cannot be written", RefusalOf(blocked));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string RefusalOf(string path) =>
        Assert.Throws<CannotStartException>(() => new DataFolderClaim(path)).Message;
}
