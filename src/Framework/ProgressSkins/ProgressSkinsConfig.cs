using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>From "config/progress-skins.json".</summary>
public sealed class ProgressSkinsConfig
{
    /// <summary>The common levels to be won for each gift.</summary>
    [Range(1, int.MaxValue)]
    public int LevelsPerSkin { get; init; } = 7;

    /// <summary>For the record only: the gifts are always on <see cref="ProgressSkinsManager.GetSkinsPageIndex"/>.</summary>
    public int SkinsPageIndex { get; init; } = 2;
}
