namespace Halvorn.Engine;

/// <summary>Lets the player pass something on. It returns at once and reports no result.</summary>
public interface IShareSheet
{
    void Share(SharedContent content);
}

/// <param name="FilePath">The full path of a picture to go with the text.</param>
public sealed record SharedContent(string Text, string Title = "", string Subject = "", string? FilePath = null);
