namespace Halvorn.Framework;

/// <summary>Takes the colour out of the picture of its object's camera.</summary>
public sealed class GrayscaleEffect : Component
{
    private readonly Material material = new(Shader.GreyScale);

    protected override void Created() => material.Set(MaterialProperty.GreyBlend, 1);

    protected override void Enabled() => Object.Get<Camera>().Effect = material;

    protected override void Disabled() => Object.Find<Camera>()?.Effect = null;
}
