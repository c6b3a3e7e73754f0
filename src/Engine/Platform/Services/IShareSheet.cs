namespace Halvorn.Engine;

/// <summary>Lets the player pass something on.</summary>
public interface IShareSheet
{
    /// <summary>Returns at once, and never learns where the player sends the content.</summary>
    ShareResult Share(SharedContent content);
}

/// <param name="FilePath">The full path of a picture to go with the text.</param>
public sealed record SharedContent(string Text, string Title = "", string Subject = "", string? FilePath = null);

public enum ShareResult
{
    SheetOpened,

    /// <summary>The text went to the clipboard, of which the player sees nothing.</summary>
    Copied,

    Failed,
}
