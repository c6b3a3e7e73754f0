namespace Halvorn.Engine;

/// <summary>Where particles start and which way they set out, in the emitter's local space. Immutable.</summary>
public sealed class EmitterShape
{
    private readonly Func<Rng, Ray> draw;

    private EmitterShape(Func<Rng, Ray> draw) => this.draw = draw;

    /// <summary>From inside a ball, outwards in all directions.</summary>
    public static EmitterShape Sphere(float radius = 0) => new(rng =>
    {
        var point = rng.InsideUnitSphere();
        return new Ray(point * radius, point.Normalized);
    });

    /// <summary>From a level disc, upwards, leaning outwards by an angle in degrees.</summary>
    public static EmitterShape Cone(Spread angle, float radius = 0) => new(rng =>
    {
        var around = Quaternion.Euler(0, rng.Range(0f, 360f), 0);
        var origin = around * Vector3.Forward * (radius * MathF.Sqrt(rng.NextFloat()));

        // Even by area: drawing the angle itself would crowd the middle.
        float lean = MathF.Sqrt(rng.Range(angle.Min * angle.Min, angle.Max * angle.Max));
        return new Ray(origin, around * Quaternion.Euler(lean, 0, 0) * Vector3.Up);
    });

    /// <summary>Outwards within the xy plane, as on a canvas; a fan narrower than 360 degrees points up.</summary>
    public static EmitterShape Circle(Spread radius = default, float fan = 360) => new(rng =>
    {
        var direction = Quaternion.Euler(0, 0, rng.Range(-fan / 2, fan / 2)) * Vector3.Up;
        return new Ray(direction * radius.Draw(rng), direction);
    });

    /// <summary>From inside a box, upwards.</summary>
    public static EmitterShape Box(Vector3 size) => new(rng =>
    {
        var share = new Vector3(rng.NextFloat(), rng.NextFloat(), rng.NextFloat());
        return new Ray(share * size - size / 2, Vector3.Up);
    });

    internal Ray Draw(Rng rng) => draw(rng);
}
