namespace Halvorn.Engine;

/// <summary>
/// The sun of the main camera's world. It shines along its object's z axis; the first live one counts.
/// </summary>
public sealed class Light : Component
{
    private static readonly RuntimeLocal<List<Light>> live = new(() => []);

    public static IReadOnlyList<Light> Live => live.Value;

    /// <summary>The way towards the sun in a world that has no light: above, to the left and a little behind.</summary>
    public static Vector3 DefaultSource { get; } = Vector3.Normalize(new Vector3(-0.45f, 0.85f, -0.28f));

    public Color Color { get; set; } = Color.White;

    /// <summary>The share of the light that a shadow takes away; at 0 no shadows are drawn.</summary>
    public float ShadowStrength { get; set; } = 0.7f;

    /// <summary>How far ahead of the camera shadows reach. The shorter, the sharper they are.</summary>
    public float ShadowDistance { get; set; } = 48;

    public LightMode Mode { get; set; }

    protected override void Enabled() => live.Value.Add(this);

    protected override void Disabled() => live.Value.Remove(this);
}
