/*
 * Runs DesktopNotifications on a clock and a file system that the test controls, through
 * relaunches and failing writes. Start builds a service and collects the numbers of what arrives
 * in one list, which the services of a test share. DueIn numbers each notification by its hours
 * until due, so the list shows both which came and in what order.
 */
namespace Halvorn.Engine.Desktop.Tests;

public sealed class DesktopNotificationsTests : TestHost
{
    private readonly List<int> arrived = [];

    [Fact]
    public void Pending_ones_outlast_a_run_and_arrive_only_while_one_is_under_way()
    {
        var service = Start();
        Array.ForEach([4, 1, 3, 2, 5], hours => service.Send(DueIn(hours)));
        service.CancelPending(3);
        Relaunch();

        Clock.Advance(1.5 * 3600);
        service = Start();
        service.Pump();
        Assert.Empty(arrived);

        Clock.Advance(3 * 3600);
        service.Pump();
        service.Pump();
        // Four and a half hours have passed. One fell due between the runs and does not arrive,
        // three was cancelled, five is still to come, and the second Pump repeats nothing.
        Assert.Equal([2, 4], arrived);
        Assert.Contains(Log.Entries, entry => entry.Message == "Notification: Hello | 4 🎁");
    }

    [Fact]
    public void A_damaged_file_and_a_full_disk_are_reported_and_stop_nothing()
    {
        Files.SetText(DesktopNotifications.FileName, "{}");
        var service = Start();
        Files.Fail();
        service.Send(DueIn(1));
        service.Pump();
        Clock.Advance(7200);
        service.Pump();

        // The notification still arrives, from memory, though nothing could be read or written.
        Assert.Equal([1], arrived);
        Assert.Equal(["Could not read", "Could not write"], Log.TakeErrors().Select(error => error.Split(" \"")[0]));
    }

    [Fact]
    public void A_full_disk_leaves_no_temporary_file()
    {
        using var disk = new DiskFolder { IsFull = true };
        var service = Start(disk);
        service.Send(DueIn(1));
        service.Pump();
        Quit();

        Assert.StartsWith("Could not write", Assert.Single(Log.TakeErrors()));
        Assert.Empty(disk.Paths);
    }

    private DesktopNotifications Start(IFileSystem? files = null)
    {
        var service = new DesktopNotifications(files ?? Files, Clock);
        service.RegisterChannel(new NotificationChannel("news", "News", "", 4));
        service.Arrived += arrived.Add;
        return service;
    }

    private LocalNotification DueIn(int hours) =>
        new(hours, "news", Clock.Now.AddHours(hours), "Hello", $"{hours} 🎁", Color.White, "small", "large");
}
