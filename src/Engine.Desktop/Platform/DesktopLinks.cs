using SDL;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Opens web and store links with the system's opener. A desktop has no application to take an intent.
/// </summary>
public sealed class DesktopLinks : ILinks
{
    // Addresses can come from a server, and the opener would just as gladly run a local file.
    private static readonly string[] AllowedSchemes = ["https", "market", "bazaar", "myket", "instagram"];

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !AllowedSchemes.Contains(address.Scheme))
            Log.Error($"Refused to open \"{url}\"");
        else if (!SDL3.SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Could not open \"{url}\": {SDL3.SDL_GetError()}");
    }

    public bool TryStart(Intent intent) => false;
}
