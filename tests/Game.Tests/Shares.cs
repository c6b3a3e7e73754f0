namespace Steplings.Tests;

/// <summary>Shares of a whole, as an assertion tells them.</summary>
internal static class Shares
{
    /// <summary>Each share as a whole percentage, in order, such as the steps of a fade frame by frame.</summary>
    public static string Told(IEnumerable<float> shares) =>
        string.Join(", ", shares.Select(share => share.ToString("P0")));
}
