/*
 * Keeps triangles and models in separate lists, and their common drawing order in batches that
 * each point to a run in one of them. Clear empties all three together, because the batches'
 * starts index the other two.
 */
using System.Runtime.InteropServices;

namespace Halvorn.Engine;

/// <summary>What a display needs to draw canvases, in order. It is refilled every frame without garbage.</summary>
public sealed class PaintList
{
    private readonly List<FlatVertex> vertices = [];
    private readonly List<CanvasModel> models = [];
    private readonly List<PaintBatch> batches = [];

    /// <summary>Three for each triangle.</summary>
    public ReadOnlySpan<FlatVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<CanvasModel> Models => CollectionsMarshal.AsSpan(models);

    public ReadOnlySpan<PaintBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        vertices.Clear();
        models.Clear();
        batches.Clear();
    }

    internal void Add(Texture texture, Clip clip, params ReadOnlySpan<FlatVertex> triangles)
    {
        // Comes before the append, while the count is still the index where the new run starts.
        Extend(new PaintBatch(texture, clip, vertices.Count, triangles.Length));
        vertices.AddRange(triangles);
    }

    internal void Add(CanvasModel model, Clip clip)
    {
        Extend(new PaintBatch(null, clip, models.Count, 1));
        models.Add(model);
    }

    private void Extend(PaintBatch batch)
    {
        // Only the last batch may grow, which preserves the order. Two quads of 6 vertices with
        // equal texture and clip become one batch of 12; neighbouring models match through their
        // null textures.
        if (batches is [.., var last] && last.Texture == batch.Texture && last.Clip == batch.Clip)
            batches[^1] = last with { Count = last.Count + batch.Count };
        else
            batches.Add(batch);
    }
}
