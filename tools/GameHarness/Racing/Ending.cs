namespace Steplings.Harness;

/// <summary>How a race ended for the player.</summary>
public enum Ending
{
    Won,

    /// <summary>A rival finished first.</summary>
    Beaten,

    Fell,

    /// <summary>Rivals took every entry into the next stage.</summary>
    ShutOut,

    Timeout,
}
