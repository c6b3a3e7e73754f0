/*
 * Reads or swaps elements through the list's own indexer, so Last throws on an empty list.
 */
namespace Halvorn.Framework.Utils;

/// <summary>Small operations on lists and arrays.</summary>
public static class HCollection
{
    public static T Last<T>(IReadOnlyList<T> list) => list[^1];

    public static void Swap<T>(IList<T> list, int index1, int index2) =>
        (list[index1], list[index2]) = (list[index2], list[index1]);
}
