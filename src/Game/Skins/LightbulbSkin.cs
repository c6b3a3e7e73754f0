namespace Steplings;

/// <summary>Makes one material of its object's renderer pulse, on a copy of its own.</summary>
public sealed class LightbulbSkin : Component
{
    private const float PULSE_ALPHA = 0.65f;
    private const float HALF_PULSE = 0.75f;

    public int materialIndex { get; init; }

    protected override void BeforeFirstFrame()
    {
        var materials = Object.Get<MeshRenderer>().Materials;
        var material = materials[materialIndex] = materials[materialIndex].Copy();
        var color = material.Color;
        Tween.Between(color.A, PULSE_ALPHA, HALF_PULSE, alpha => material.Color = color with { A = alpha })
            .For(this).Eased(Ease.InOutQuad).Looped(mode: LoopMode.Yoyo);
    }
}
