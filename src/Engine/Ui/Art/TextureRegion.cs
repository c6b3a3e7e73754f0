namespace Halvorn.Engine;

/// <summary>A part of a texture, in texture coordinates.</summary>
internal readonly record struct TextureRegion(Texture Texture, Area Uv);
