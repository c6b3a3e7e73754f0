namespace Halvorn.Framework;

/// <summary>A configured prize: gems, or a skin that is chosen when the prize is shown.</summary>
public interface IPrizeData
{
    bool IsSkin { get; }

    /// <summary>The gems that it pays; a skin prize does so when it has no locked skin to give.</summary>
    int count { get; }
}
