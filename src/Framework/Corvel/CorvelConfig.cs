namespace Halvorn.Framework;

/// <summary>Where the list of promoted games comes from, and what holds until it has come.</summary>
public sealed class CorvelConfig : IValidatedConfig
{
    public bool Enable { get; init; } = true;

    /// <summary>Whether the server is asked and videos are downloaded.</summary>
    public bool Online { get; init; } = true;

    /// <summary>The configuration server's base address; empty for none.</summary>
    public string Server { get; init; } = "";

    /// <summary>Takes the place of <see cref="Server"/> in builds for these two stores.</summary>
    public string BazaarAndMyketServer { get; init; } = "";

    public string DefaultStorePath { get; init; } = "";

    /// <summary>What comes before a video's name in its address, the last separator included.</summary>
    public string DefaultDownloadPath { get; init; } = "";

    public CorvelAdManager.CorvelAdData[] DefaultAdData { get; init; } = [];

    public IEnumerable<(string Field, string Reason)> FindProblems()
    {
        (string Field, string Address)[] addresses =
        [
            ("server", Server),
            ("bazaarAndMyketServer", BazaarAndMyketServer),
            ("defaultDownloadPath", DefaultDownloadPath),
        ];
        foreach (var (field, address) in addresses)
        {
            if (address.Length > 0 && !CorvelServer.IsSecure(address))
                yield return (field, "must be an HTTPS address, or one on loopback");
        }

        if (!DefaultAdData.All(advert => CorvelFiles.IsPlainName(advert.adId)))
            yield return ("defaultAdData", "every adId must be a plain file name");
    }
}
