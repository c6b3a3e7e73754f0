namespace Halvorn.Framework.Events.Localization;

/// <summary>Another locale has been selected.</summary>
public sealed class LocaleChanged : IGameEvent;
