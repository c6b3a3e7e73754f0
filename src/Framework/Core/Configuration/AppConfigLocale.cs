namespace Halvorn.Framework;

/// <summary>A language offered on the settings screen.</summary>
/// <param name="LocaleName">The locale's code: "en".</param>
public sealed record AppConfigLocale(string LocaleName);
