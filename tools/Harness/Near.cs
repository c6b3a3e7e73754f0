namespace Halvorn.Testing;

/// <summary>
/// Comparers for assertions on computed vectors: <c>Assert.Equal(expected, actual, Near.Vector())</c>.
/// </summary>
public static class Near
{
    public static IEqualityComparer<Vector3> Vector(float tolerance = 1e-3f) =>
        EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) <= tolerance);

    public static IEqualityComparer<Vector2> Point(float tolerance = 1e-3f) =>
        EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) <= tolerance);
}
