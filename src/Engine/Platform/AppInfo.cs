namespace Halvorn.Engine;

/// <summary>Who the application is, and in what circumstances it runs.</summary>
/// <param name="Identifier">The name by which stores know it, in reverse domain form.</param>
public sealed record AppInfo(string Identifier, string ProductName, string Version)
{
    /// <summary>A developer's tool drives the application. Never so in the game that players run.</summary>
    public bool IsInsideEditor { get; set; }

    /// <summary>A build for the team, whose play should not count. It has nothing to do with Debug builds.</summary>
    public bool IsDevelopmentBuild { get; set; }
}
