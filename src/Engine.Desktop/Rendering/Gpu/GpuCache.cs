/*
 * Finds a copy by its original's identity, makes it on first request and holds it until
 * FreeOrphans or FreeAll disposes of it. The table and the list hold the same copies: the table
 * looks them up without keeping originals alive, the list lets them be counted and freed.
 */
using System.Runtime.CompilerServices;

namespace Halvorn.Engine.Desktop;

/// <summary>The device's copies of meshes or textures. A copy is freed once its original has been collected.</summary>
internal sealed class GpuCache<TOriginal, TCopy>(Func<TCopy> create)
    where TOriginal : class
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TOriginal, TCopy> copies = [];
    private readonly List<(WeakReference<TOriginal> Original, TCopy Copy)> entries = [];

    public int Count => entries.Count;

    public IEnumerable<TCopy> Copies => entries.Select(entry => entry.Copy);

    public TCopy this[TOriginal original]
    {
        get
        {
            if (!copies.TryGetValue(original, out var copy))
            {
                copies.Add(original, copy = create());
                entries.Add((new WeakReference<TOriginal>(original), copy));
            }

            return copy;
        }
    }

    public void FreeOrphans()
    {
        // Runs backwards, so that RemoveAt shifts only entries already checked.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Original.TryGetTarget(out _))
                continue;

            entries[i].Copy.Dispose();
            entries.RemoveAt(i);
        }
    }

    public void FreeAll()
    {
        foreach (var (_, copy) in entries)
            copy.Dispose();
        entries.Clear();
        // An original still in use gets a fresh copy at its next lookup.
        copies.Clear();
    }
}
