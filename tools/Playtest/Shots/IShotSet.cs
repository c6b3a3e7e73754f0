namespace Steplings.Playtest;

/// <summary>The shots of one feature. Implementing it is enough to enter them in the catalogue.</summary>
internal interface IShotSet
{
    /// <summary>Read while no game is running.</summary>
    IEnumerable<Shot> Shots { get; }
}
