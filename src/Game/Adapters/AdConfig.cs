namespace Steplings;

/// <summary>The game paces its adverts by the framework's defaults.</summary>
public sealed class AdConfig : AdConfigBase;
