using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Steplings.Harness;

/// <summary>Tells two runs apart that differ in the least.</summary>
internal static class Fingerprint
{
    /// <summary>
    /// A hash of every active object's name, exact pose and text, and of how far the shared generator has got. Finding
    /// that out takes one draw from it.
    /// </summary>
    public static string OfScene()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var found in Scene.Roots.SelectMany(root => root.SelfAndDescendants()).Where(found => found.IsActive))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(found.Name + found.Find<Label>()?.Text));
            hash.AppendData(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in found.WorldMatrix)));
        }

        hash.AppendData(BitConverter.GetBytes(Rng.Shared.NextDouble()));
        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 8);
    }
}
