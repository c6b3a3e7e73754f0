using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>From "config/progress-skins.json".</summary>
public sealed class ProgressSkinsConfig
{
    /// <summary>The common levels to be won for each gift.</summary>
    [Range(1, int.MaxValue)]
    public int LevelsPerSkin { get; init; } = 7;

    /// <summary>Has no effect: the gifts are always on page 2.</summary>
    public int SkinsPageIndex { get; init; } = 2;
}
