namespace Halvorn.Engine;

/// <summary>
/// Kinds of material to be made ready while loading, so that the first frame to show one does not stall.
/// </summary>
public sealed class ShaderCollection(params Material[] samples)
{
    /// <summary>The kinds that nearly every scene has.</summary>
    public static ShaderCollection Default => new(
        new Material(),
        new Material { Gloss = 0 },
        new Material { Gloss = 0, ReceivesShadows = false },
        new Material(Shader.Unlit) { Blend = Blend.Alpha },
        new Material(Shader.Unlit) { Blend = Blend.Alpha, Texture = new RenderTexture(2, 2) });

    public void WarmUp() => Host.Current.Display?.WarmUp(samples);
}
