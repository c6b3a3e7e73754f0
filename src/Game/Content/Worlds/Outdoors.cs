namespace Steplings.Content;

/// <summary>What surrounds every level: the main camera, the sun, the fog and the backdrop.</summary>
internal static class Outdoors
{
    private const float FOG_START = 85;

    /// <summary>The fog has swallowed everything here, so nothing beyond need be drawn.</summary>
    private const float VIEW_DISTANCE = 140;

    private const float SHADOW_DISTANCE = 46;

    public static void Build()
    {
        var camera = new SceneObject("Camera");
        camera.Add(new Camera
        {
            IsMain = true,
            Far = VIEW_DISTANCE,
            Layers = LayerMask.All.Without(LayerMask.Of(Layer.Ui, Layers.RoadMap)),
        });
        camera.Add(new CameraController { config = ConfigFiles.Load<CameraConfig>("camera") });
        camera.Add<NameSpacing>();

        (Atmosphere.Current.FogStart, Atmosphere.Current.FogEnd) = (FOG_START, VIEW_DISTANCE);
        new SceneObject("Sun") { Rotation = Quaternion.LookRotation(-Light.DefaultSource) }
            .Add(new Light { ShadowDistance = SHADOW_DISTANCE, ShadowStrength = 0.9f });
        new SceneObject("Environment").With(new EnvironmentController()).Add<WorldFloor>();
        Clouds.Build();
    }
}
