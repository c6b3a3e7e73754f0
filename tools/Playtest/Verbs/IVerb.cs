namespace Steplings.Playtest;

/// <summary>One thing that the tool can do. Its results go through <see cref="Report"/>.</summary>
internal interface IVerb
{
    string Name { get; }

    /// <summary>The arguments, then an explanation on further lines.</summary>
    string Usage { get; }

    /// <returns>Whether all went well.</returns>
    /// <exception cref="UsageException">The arguments make no sense.</exception>
    bool Run(Arguments arguments);
}
