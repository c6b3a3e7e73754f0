using SDL;

namespace Halvorn.Engine.Desktop;

/// <summary>A desktop has no share sheet: the text goes to the clipboard.</summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    public ShareResult Share(SharedContent content)
    {
        if (SDL3.SDL_SetClipboardText(content.Text))
            return ShareResult.Copied;

        Log.Warning($"Could not copy to the clipboard: {SDL3.SDL_GetError()}");
        return ShareResult.Failed;
    }
}
