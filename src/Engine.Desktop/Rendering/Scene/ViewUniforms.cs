namespace Halvorn.Engine.Desktop;

/// <summary>The block "View" of "view.glsl", member for member; their meanings are given there.</summary>
internal record struct ViewUniforms(
    Matrix4x4 ViewProjection,
    Matrix4x4 ShadowMatrix = default,
    Vector4 Eye = default,
    Vector4 DepthPlane = default,
    Vector4 Sun = default,
    Color SunColor = default,
    Color AmbientColor = default,
    Color SkyTop = default,
    Color SkyBottom = default,
    Vector4 Fog = default,
    Vector4 Shadow = default)
{
    /// <summary>Models shown apart from the world are lit from above the viewer's left shoulder.</summary>
    private static readonly Vector3 showroomSun = Vector3.Normalize(new Vector3(-0.4f, 0.65f, -0.65f));

    /// <summary>A camera's view without shadows. Only the main camera has the sun and the fog.</summary>
    /// <param name="viewport">The size in pixels at which it is drawn.</param>
    public static ViewUniforms Of(Camera camera, Vector2 viewport)
    {
        var (position, forward) = (camera.Object.Position, camera.Object.Forward);
        var air = Atmosphere.Current;
        var light = SunOf(camera);
        var sun = camera.IsMain ? -light?.Object.Forward ?? Light.DefaultSource : camera.Object.Rotation * showroomSun;
        var fogColor = camera.IsMain ? air.FogColor : null;
        float fogDensity = fogColor is null ? 0 : 1 / MathF.Max(0.01f, air.FogEnd - air.FogStart);
        return new ViewUniforms(camera.ViewProjection)
        {
            Eye = camera.IsOrthographic ? new Vector4(-forward, 0) : new Vector4(position, 1),
            DepthPlane = new Vector4(forward, -Vector3.Dot(forward, position)),
            Sun = new Vector4(sun, 0),
            SunColor = light?.Color ?? Color.White,
            AmbientColor = air.AmbientColor,
            SkyTop = camera.BackgroundColor,
            SkyBottom = fogColor ?? camera.BackgroundColor,
            Fog = new Vector4(air.FogStart, fogDensity, 1 / viewport.X, 1 / viewport.Y),
        };
    }

    public static Light? SunOf(Camera camera) => camera.IsMain && Light.Live.Count > 0 ? Light.Live[0] : null;
}
