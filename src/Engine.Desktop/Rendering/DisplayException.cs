namespace Halvorn.Engine.Desktop;

/// <summary>The system cannot show the application. The message is one line, fit for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);
