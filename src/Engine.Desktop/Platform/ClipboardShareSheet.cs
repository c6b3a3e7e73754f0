using SDL;

namespace Halvorn.Engine.Desktop;

/// <summary>A desktop has no share sheet: the text goes to the clipboard.</summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    public void Share(SharedContent content)
    {
        if (!SDL3.SDL_SetClipboardText(content.Text))
            Log.Warning($"Could not copy to the clipboard: {SDL3.SDL_GetError()}");
    }
}
