/*
 * Checks the analytics log on a real temporary folder for order and rotation, on the host's Files
 * for a failing disk and for remote values, and on a DiskFolder whose file is obstructed. Each
 * test readies its storage, starts a service on it and compares what was written, returned or
 * logged as an error.
 */
using System.Text.Json.Nodes;

namespace Halvorn.Engine.Desktop.Tests;

public sealed class AnalyticsLogTests : TestHost
{
    [Fact]
    public void On_a_real_disk_every_event_lands_in_order_and_a_full_file_is_rotated()
    {
        var folder = Directory.CreateTempSubdirectory();
        var service = new AnalyticsLog(new DataFolder(folder.FullName));
        service.Start();
        service.SetCustomDimension(2, "Group_07");

        // The padding alone comes to 1500 × 900 = 1,350,000 bytes, more than the 1,048,576 that
        // one file may reach, so a rotation must happen.
        for (int i = 0; i < 1500; i++)
            service.Send(new AnalyticsEvent("design", "A:\nB", i) { Fields = { ["padding"] = new string('x', 900) } });
        Quit();

        // The longer name is the rotated file with the older events, so reading it first gives the
        // order of sending.
        var files = folder.GetFiles().OrderByDescending(file => file.Name.Length).ToArray();
        Assert.Equal(["analytics.jsonl.1", "analytics.jsonl"], files.Select(file => file.Name));
        Assert.InRange(files[0].Length, 1_000_000, 1 << 20);
        JsonNode[] lines = [.. files.SelectMany(file => File.ReadLines(file.FullName)).Select(l => JsonNode.Parse(l)!)];
        folder.Delete(recursive: true);
        Assert.Equal(Enumerable.Range(0, 1500), lines.Select(line => (int)line["value"]!));
        // The id's line break must be escaped in the file, or reading line by line would cut the
        // event in two.
        Assert.Equal("design A:\nB Group_07", $"{lines[0]["type"]} {lines[0]["id"]} {lines[0]["dimension2"]}");
    }

    [Fact]
    public void A_full_disk_is_reported_once()
    {
        var service = new AnalyticsLog(Files);
        service.Start();
        Files.Fail(fromThenOn: true);

        service.Send(new AnalyticsEvent("design", "A", 1));
        service.Send(new AnalyticsEvent("design", "B", 1));

        // Both sends meet the failing disk, yet only one error may be logged.
        Assert.Single(Log.TakeErrors());
    }

    [Theory]
    [InlineData("""{ "k": "unlimited" }""", "unlimited")]
    [InlineData("""{ "k": 30 }""", "30")]
    [InlineData("""{ "k": 30, "k": "unlimited" }""", "unlimited")]
    [InlineData("""{ "k": "unlimited" """, null)]
    [InlineData("""{ "k": "unlimited", }""", null)]
    [InlineData("""{ "k": "unlimited" } // c""", null)]
    [InlineData("[]", null)]
    [InlineData("null", null)]
    [InlineData("""{ "\uDFAA": 0 }""", null)]
    [InlineData("""{ "k": "\uD83D" }""", null)]
    public void Remote_values_are_standard_json_and_a_malformed_file_counts_as_none(string json, string? expected)
    {
        Files.SetText(AnalyticsLog.RemoteValuesFile, json);
        var service = new AnalyticsLog(Files);
        int arrivals = 0;
        // Attached before Start, so that an arrival during it is counted.
        service.RemoteValuesArrived += () => arrivals++;

        service.Start();

        Assert.Equal(expected ?? "none", service.GetRemoteValue("k", "none"));
        // A good file gives one arrival and no error, a malformed one no arrival and one error.
        Assert.Equal(expected is null ? (0, 1) : (1, 0), (arrivals, Log.TakeErrors().Length));
    }

    [Theory]
    [InlineData("no permission")]
    [InlineData("symlink loop")]
    [InlineData("directory")]
    public void Remote_values_that_cannot_be_read_are_told_once_and_count_as_none(string obstacle)
    {
        using var disk = new DiskFolder();
        disk.SetHex(AnalyticsLog.RemoteValuesFile, "7B7D");
        disk.Obstruct(AnalyticsLog.RemoteValuesFile, obstacle);
        var service = new AnalyticsLog(disk);

        service.Start();

        Assert.Equal("none", service.GetRemoteValue("k", "none"));
        Assert.StartsWith("Could not read the remote values", Assert.Single(Log.TakeErrors()));
    }
}
