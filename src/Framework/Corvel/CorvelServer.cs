/*
 * Builds the request for the configuration and turns the reply into a Configuration, without
 * keeping any state. CorvelAdManager sends what CreateRequest returns, gives the reply to Read,
 * and passes one without a result to Report, unless its status is 304. Malformed content comes
 * back as null with a reason, not as an exception.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using static Halvorn.Framework.CorvelAdManager;

namespace Halvorn.Framework;

/// <summary>How to ask the configuration server, and how to read its answer.</summary>
internal static class CorvelServer
{
    private const int MAX_REPORTED_BYTES = 4096;

    /// <summary>
    /// The &amp;&amp; binds before the ||, so loopback is asked of plain HTTP only. An empty or
    /// relative address is refused.
    /// </summary>
    public static bool IsSecure(string address) => Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);

    /// <returns>Null when the target store has no server.</returns>
    public static HttpRequest? CreateRequest(CorvelConfig config, string eTag)
    {
        var store = App.GetTargetStore();
        string server = store is App.Store.CAFE_BAZAAR or App.Store.MYKET ? config.BazaarAndMyketServer : config.Server;
        // Null ends the loop in RefreshData before it sends anything.
        if (server.Length == 0)
            return null;

        var app = Host.Current.AppInfo;
        var request = new HttpRequest(
            $"{server.TrimEnd('/')}/configs?app={app.Identifier}&ver={app.Version}&plt={PlatformNameOf(store)}");
        // Lets the server answer 304 when the configuration last applied still holds; the list
        // then stays as it is.
        if (eTag.Length > 0)
            request.Headers["If-None-Match"] = eTag;
        return request;
    }

    /// <param name="problem">Why there is no result: the reply is a refusal, incomplete or malformed.</param>
    public static Configuration? Read(HttpReply reply, out string? problem)
    {
        problem = null;
        // The exceptions caught are those of a malformed body: text that is not JSON, a value of
        // the wrong kind, or a "prob" that is no integer or does not fit an int.
        try
        {
            return reply.IsOk ? Parse(reply.Text.TrimStart('\uFEFF')) : null;
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or FormatException or OverflowException)
        {
            problem = exception.Message;
            return null;
        }
    }

    /// <summary>Tells analytics of a reply that was of no use, with the beginning of its body.</summary>
    public static void Report(string operation, HttpReply reply, string? problem = null)
    {
        // The cut goes by bytes; a character split at byte 4096 decodes to a replacement character
        // and does not throw.
        string body = Encoding.UTF8.GetString(reply.Body, 0, Math.Min(reply.Body.Length, MAX_REPORTED_BYTES));
        Analytics.SendError(
            $"{operation}\n{reply.Status} \n {body}\n{problem ?? reply.Error ?? $"HTTP {reply.Status}"}");
    }

    private static string PlatformNameOf(App.Store store) => store switch
    {
        App.Store.APP_STORE => "AppStore",
        App.Store.GOOGLE_PLAY => "GooglePlay",
        App.Store.CAFE_BAZAAR => "CafeBazaar",
        App.Store.MYKET => "Myket",
        _ => "Undefined",
    };

    private static Configuration Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        // ToArray reads the adverts now, as their elements cannot be read once the document is
        // disposed.
        return new Configuration(
            Find(root, "str")?.GetString(),
            Find(root, "dl")?.GetString(),
            Find(root, "ads")?.EnumerateArray().Select(ParseAdvert).ToArray());
    }

    /// <summary>
    /// ToString lets "prob" be a number or a string, so 3 and "3" both give 3. One entry with 2.5
    /// throws, and the whole reply is lost.
    /// </summary>
    private static CorvelAdData ParseAdvert(JsonElement entry) => new()
    {
        adId = Find(entry, "adId")?.GetString() ?? "",
        probability = int.Parse(Find(entry, "prob")?.ToString() ?? "1", CultureInfo.InvariantCulture),
        gameName = Find(entry, "gName")?.GetString() ?? "",
        gameId = Find(entry, "gId")?.GetString() ?? "",
        gameStoreSuffix = Find(entry, "strSuff")?.GetString() ?? "",
    };

    /// <summary>
    /// An explicit null counts as left out. If the map is not a JSON object, TryGetProperty throws,
    /// which Read catches.
    /// </summary>
    private static JsonElement? Find(JsonElement map, string key) =>
        map.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    /// <summary>What the server sent; null for whatever it left out.</summary>
    public sealed record Configuration(string? StorePath, string? DownloadPath, CorvelAdData[]? Adverts);
}
