using System.Runtime.InteropServices;

namespace Halvorn.Engine;

/// <summary>A corner of a flat triangle, laid out as the display's shader reads it.</summary>
/// <param name="Position">In pixels.</param>
/// <param name="Color">Four bytes, red lowest, with premultiplied alpha.</param>
/// <param name="EdgeLevel">For lettering, the level at which the distance field is cut; 0 for a picture.</param>
/// <param name="Greyness">How much of the colour is drained, in 0..1.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct FlatVertex(Vector2 Position, Vector2 Uv, uint Color, float EdgeLevel, float Greyness);
