/*
 * Checks how CorvelAdManager combines the saved adverts, the configured defaults and the list from
 * the server. Replies are scripted, and the list field is read when the request comes, so a test
 * sets it before StartUp. Text and Advert build the saves as hex for both input and expectation,
 * and have to follow the field order of the manager's file.
 */
using System.Text;

namespace Halvorn.Framework.Tests;

/// <summary>The saved list against the one that the server sends.</summary>
public sealed class CorvelListTests : FrameworkHost
{
    private const string SavePath = "Saves/corvel.bin";

    private string list = "";

    public CorvelListTests()
    {
        Package.SetConfig("corvel", "server", "https://example.org");
        Package.SetConfig("corvel", "defaultDownloadPath", "https://videos.example/");
        Package.SetConfig("corvel", "defaultAdData", new[] { new { gameName = "K", gameId = "kites", adId = "k.mp4" } });
        // The default advert's video is in the package, so it can be put in place without a
        // network.
        Package.Override("Corvel/k.mp4", "video");
        Http.Server = request => request.Url.Contains("/configs?")
            ? new HttpReply(200, Encoding.UTF8.GetBytes(list))
            : new HttpReply(200, "video"u8.ToArray());
    }

    [Fact]
    public void A_save_of_an_older_version_gives_way_to_the_defaults()
    {
        // Version 1 where the manager writes 2: the save is dropped as a whole, and neither x.mp4
        // nor its 3 shows survive.
        Files.SetHex(SavePath, $"01000000 00 00 00 01 01000000 {Advert("x.mp4", 1, "X", "x", false, 3)}");
        Http.Server = _ => HttpReply.ConnectionError("No network");

        StartUp();

        AssertSaved("corvel.bin", $"02000000 00 {Text("https://videos.example/")} 00 00 01000000 "
            + Advert("k.mp4", 1, "K", "kites", false, 0));
        Assert.Equal("video", Files.GetText("Corvel/k.mp4"));
    }

    [Fact]
    public void A_new_list_keeps_each_games_counts_by_its_id_and_fetches_what_is_wanted_heaviest_first()
    {
        // The download address is saved as well, and stays in use because the new list names none.
        Files.SetHex(SavePath, $"02000000 00 {Text("https://videos.example/")} 00 01 02000000 "
            + Advert("k.mp4", 1, "K", "kites", false, 7) + Advert("g.mp4", 9, "G", "gone", true, 2));
        list = """
            { "ads": [
                { "adId": "k2.mp4", "gId": "kites", "gName": "K" }, { "adId": "g2.mp4", "gId": "gone", "prob": 9 },
                { "adId": "b.mp4", "gId": "b", "prob": "5" }
            ] }
            """;

        StartUp();
        CorvelAdManager.instance!.Save();

        // b.mp4 weighs 5 and k2.mp4 has the default of 1. g2.mp4 is the heaviest with 9 but is not
        // fetched, as its game was already clicked.
        Assert.Equal(
            ["https://videos.example/b.mp4", "https://videos.example/k2.mp4"],
            Http.Requests.Skip(1).Select(request => request.Url));
        // The file names are new, so the counts must have been matched by game: "kites" keeps its
        // 7 shows, "gone" its click and 2 shows, and the new "b" starts at 0. The adverts are
        // saved in the list's order, not by weight.
        AssertSaved("corvel.bin", $"02000000 00 {Text("https://videos.example/")} 00 01 03000000 "
            + Advert("k2.mp4", 1, "K", "kites", false, 7) + Advert("g2.mp4", 9, "", "gone", true, 2)
            + Advert("b.mp4", 5, "", "b", false, 0));
    }

    /// <summary>
    /// One length byte, counted in characters, comes before the UTF-8 bytes, so this fits only
    /// short ASCII texts.
    /// </summary>
    private static string Text(string text) =>
        $"{text.Length:X2}{Convert.ToHexString(Encoding.UTF8.GetBytes(text))}";

    /// <summary>
    /// The fixed "00" is an empty suffix, and the numbers take four bytes with the lowest first.
    /// </summary>
    private static string Advert(string adId, int weight, string name, string game, bool clicked, int shows) =>
        Text(adId) + Convert.ToHexString(BitConverter.GetBytes(weight)) + Text(name) + Text(game) + "00"
        + (clicked ? "01" : "00") + Convert.ToHexString(BitConverter.GetBytes(shows));

    private void StartUp()
    {
        AddBasicServices();
        Add<CorvelAdManager>();
        Load();
        RunSeconds(2);
    }
}
