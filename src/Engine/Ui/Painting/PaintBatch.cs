namespace Halvorn.Engine;

/// <summary>One step in drawing a canvas: a run of flat triangles with one texture, or else a run of models.</summary>
/// <param name="Texture">None for a run of models.</param>
/// <param name="Start">Where the run starts in the list's vertices or models.</param>
public readonly record struct PaintBatch(Texture? Texture, Clip Clip, int Start, int Count);
