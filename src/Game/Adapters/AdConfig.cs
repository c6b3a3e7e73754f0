namespace Steplings;

/// <summary>The game paces its adverts by the framework's defaults.</summary>
internal sealed class AdConfig : AdConfigBase;
