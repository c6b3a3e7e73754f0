namespace Halvorn.Engine.Desktop;

/// <summary>The machine lacks something that the application needs. The message is one line, for the user.</summary>
public sealed class CannotStartException(string message) : Exception(message);
