using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>Draws renderers as a camera sees them.</summary>
public sealed class ScenePainter
{
    /// <summary>
    /// The share of the view's height below which a renderer's bounds look small: some two hundred pixels on a tall
    /// phone.
    /// </summary>
    private const float SmallShare = 0.15f;

    private readonly Gpu gpu;
    private readonly BatchPainter batches;
    private readonly ShadowMap shadowMap;
    private readonly ShaderProgram sky;
    private readonly DrawList visible = new();
    private readonly DrawList casters = new();
    private Light? shadowLight;
    private int overlaysFrom;

    /// <summary>Where the overlays that ignore depths begin, which can go on after the rest.</summary>
    private int topFrom;

    internal ScenePainter(Gpu gpu)
    {
        this.gpu = gpu;
        batches = new BatchPainter(gpu);
        shadowMap = new ShadowMap(gpu);
        sky = gpu.LoadProgram(("screen", "sky"), "BEHIND");
    }

    internal GpuCache<Mesh, GpuMesh> Meshes => batches.Meshes;

    /// <summary>The renderers drawn into the shadow map since <see cref="ResetCounts"/>.</summary>
    internal int ShadowCasters { get; private set; }

    /// <summary>The triangles drawn into the shadow map since <see cref="ResetCounts"/>.</summary>
    internal int ShadowTriangles { get; private set; }

    internal void ResetCounts() => (ShadowCasters, ShadowTriangles) = (0, 0);

    /// <summary>
    /// Draws one renderer at once into the bound target, within its scissor and against its depths. It changes the
    /// program, the vertex array and the texture of unit 0, and leaves the state of <see cref="Gpu.UseFlatState"/>.
    /// </summary>
    /// <param name="opacity">Below 1, the renderer is blended whatever its materials say.</param>
    public void DrawNow(Renderer renderer, Camera camera, float opacity = 1)
    {
        if (!DrawItem.IsDrawable(renderer))
            return;

        foreach (var material in renderer.Materials)
        {
            var style = DrawStyle.Of(material, hasShadows: false);
            var color = DrawStyle.ColorOf(material);
            if (opacity < 1 && style.Blend == Blend.Opaque)
            {
                // Its depths go first, or the far parts of the model would show through the near ones.
                var depthOnly = style with { Features = style.Features & SurfaceFeatures.Revealed };
                visible.Add(DrawItem.Of(renderer, depthOnly, color), 0);
                style = style.With(SurfaceFeatures.Blended) with { Blend = Blend.Alpha };
            }

            visible.Add(DrawItem.Of(renderer, style, color with { A = color.A * opacity }), 0);
        }

        batches.SetView(ViewUniforms.Of(camera, camera.PixelSize));
        batches.Draw(visible, camera);
    }

    /// <summary>
    /// Forgets the depths and stencil marks within the scissor, so that the next model is drawn on top.
    /// </summary>
    public void ClearDepth() => gpu.Gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);

    /// <summary>Finds what a camera sees and draws its shadow map, which takes the place of the bound target.</summary>
    /// <returns>Whether it sees anything.</returns>
    internal bool Prepare(Camera camera)
    {
        shadowLight = ViewUniforms.SunOf(camera) is { ShadowStrength: > 0, Mode: LightMode.Automatic } sun ? sun : null;
        CollectVisible(camera);
        if (visible.Count > 0 && shadowLight is not null)
            DrawShadows(camera, shadowLight);
        return visible.Count > 0;
    }

    /// <summary>
    /// Draws the background and what <see cref="Prepare"/> found into the bottom left of the bound target.
    /// </summary>
    /// <param name="leavesOverlays">Keeps the overlays back for <see cref="DrawOverlays"/>.</param>
    /// <param name="overlaysHaveDepths">Whether the overlays will find the scene's depths.</param>
    /// <returns>Whether overlays were kept back.</returns>
    internal bool Draw(Camera camera, Vector2 viewport, bool leavesOverlays = false, bool overlaysHaveDepths = false)
    {
        var view = ViewUniforms.Of(camera, viewport);
        if (shadowLight is not null)
            (view.ShadowMatrix, view.Shadow) = (shadowMap.Matrix, shadowMap.Parameters);

        gpu.Gl.Viewport(0, 0, (uint)viewport.X, (uint)viewport.Y);
        ClearDepth();
        batches.SetView(view);
        visible.Sort();
        overlaysFrom = leavesOverlays ? visible.FirstOverlay(overlaysHaveDepths) : visible.Count;
        topFrom = Math.Max(overlaysFrom, leavesOverlays ? visible.FirstOverlay(hasDepths: false) : visible.Count);

        // The sky comes after all that hides it, where hidden pixels cost it nothing, and before all that lets it show
        // through.
        int firstBlended = Math.Min(visible.FirstBlended(), overlaysFrom);
        batches.Draw(visible, ..firstBlended, camera);
        if (camera.ClearsBackground)
            DrawSky(view);
        batches.Draw(visible, firstBlended..overlaysFrom, camera);
        if (overlaysFrom < visible.Count)
            return true;

        visible.Clear();
        return false;
    }

    /// <summary>
    /// Draws what <see cref="Draw"/> kept back over the whole of the bound target, at its own pixels: what is blended
    /// over the scene at last, such as outlines and labels, stays sharp over a scene drawn at a lower scale.
    /// </summary>
    /// <param name="hasDepths">Whether the target holds the scene's depths, which are then kept.</param>
    /// <param name="leavesTop">Keeps back those that ignore depths, for <see cref="DrawTop"/>.</param>
    internal void DrawOverlays(Camera camera, Vector2 size, bool hasDepths, bool leavesTop = false)
    {
        gpu.Gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
        gpu.Gl.Clear(hasDepths ? ClearBufferMask.StencilBufferBit : ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        batches.SetView(ViewUniforms.Of(camera, size));
        batches.Draw(visible, overlaysFrom..(leavesTop ? topFrom : visible.Count), camera);
        if (!leavesTop)
            visible.Clear();
    }

    /// <summary>Draws what <see cref="DrawOverlays"/> kept back over the whole of the bound target.</summary>
    internal void DrawTop(Camera camera, Vector2 size)
    {
        (overlaysFrom, topFrom) = (topFrom, visible.Count);
        DrawOverlays(camera, size, hasDepths: false);
    }

    /// <summary>Scribbles on the bound target with each material, then on the shadow map, which stays bound.</summary>
    internal void Rehearse(IEnumerable<Material> materials)
    {
        batches.SetView(new ViewUniforms(Matrix4x4.CreateScale(0.01f)));
        foreach (var style in materials.Select(material => DrawStyle.Of(material, hasShadows: true)))
        {
            batches.Rehearse(style);
            if (style.Has(SurfaceFeatures.Glossy))
                batches.Rehearse(style.With(SurfaceFeatures.Skinned));
        }

        shadowMap.Begin();
        batches.Rehearse(DrawStyle.ShadowCaster);
        batches.Rehearse(DrawStyle.ShadowCaster.With(SurfaceFeatures.Skinned));
    }

    private static bool IsSeenBy(Camera camera, Renderer renderer) =>
        camera.Layers.Contains(renderer.Object.Layer) && DrawItem.IsDrawable(renderer);

    private void CollectVisible(Camera camera)
    {
        var frustum = new Frustum(camera.ViewProjection);
        var (eye, forward) = (camera.Object.Position, camera.Object.Forward);
        var renderers = Renderer.Live;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!IsSeenBy(camera, renderer) || renderer.DrawnBounds is var box && !frustum.MaySee(box))
                continue;

            float depth = Vector3.Dot(box.Center - eye, forward);
            var distant = renderer is MeshRenderer { DistantMesh: { } coarse }
                && LooksSmall(camera, renderer.Bounds, depth) ? coarse : null;
            // Beyond the shadow distance shadows have faded away, and reading the map would change no pixel.
            bool isShadowed = shadowLight is not null && depth - box.Extents.Length() < shadowLight.ShadowDistance;
            foreach (var material in renderer.Materials)
            {
                var style = DrawStyle.Of(material, isShadowed);
                var item = DrawItem.Of(renderer, style, DrawStyle.ColorOf(material));
                visible.Add(distant is null ? item : item with { Mesh = distant }, depth);
            }
        }
    }

    /// <param name="bounds">The renderer's own, which are tighter than those that it is drawn within.</param>
    private static bool LooksSmall(Camera camera, in Bounds bounds, float depth)
    {
        var size = bounds.Size;
        float largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        return largest < SmallShare * camera.ViewSizeAt(MathF.Max(depth, camera.Near)).Y;
    }

    private void DrawShadows(Camera camera, Light light)
    {
        shadowMap.Fit(camera, light);
        shadowMap.Begin();
        var frustum = new Frustum(shadowMap.Matrix);
        var reach = new ShadowReach(camera, light.Object.Forward, light.ShadowDistance, shadowMap.Parameters.W);
        var renderers = Renderer.Live;
        for (int i = 0; i < renderers.Count; i++)
        {
            // Much of the map's square lies outside the view, and what casts only there would be drawn in vain.
            if (renderers[i] is MeshRenderer { CastsShadows: true, Materials: [{ Blend: Blend.Opaque }, ..] } caster
                && IsSeenBy(camera, caster) && caster.DrawnBounds is var bounds
                && frustum.MaySee(bounds) && reach.MayShadow(bounds))
            {
                var item = DrawItem.Of(caster, DrawStyle.ShadowCaster, default);
                casters.Add(caster.ShadowMesh is { } standIn ? item with { Mesh = standIn } : item, 0);
            }
        }

        ShadowCasters += casters.Count;
        int trianglesBefore = gpu.Triangles;
        batches.SetView(new ViewUniforms(shadowMap.Matrix));
        batches.Draw(casters, camera);
        ShadowTriangles += gpu.Triangles - trianglesBefore;
    }

    private void DrawSky(in ViewUniforms view)
    {
        sky.Use();
        sky.Set("top", view.SkyTop.ToVector());
        sky.Set("bottom", view.SkyBottom.ToVector());
        gpu.FillBehind();
    }
}
