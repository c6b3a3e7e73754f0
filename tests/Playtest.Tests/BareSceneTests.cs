namespace Steplings.Tests;

public sealed class BareSceneTests
{
    [Fact]
    public void The_bare_scene_draws_its_toys_into_the_shadow_map_and_the_picture_in_every_frame()
    {
        using var scene = new BareScene();

        var frames = scene.Measure(3);

        // Without its shadows or its toys the game's frame would be held to a frame that costs next to nothing.
        Assert.Equal(3, frames.Count);
        Assert.All(frames, frame =>
        {
            Assert.True(frame.ShadowCasters > 200, $"{frame.ShadowCasters} casters");
            Assert.True(frame.ShadowTriangles > 20_000, $"{frame.ShadowTriangles} triangles in the shadow map");
            Assert.True(frame.DrawCalls >= 8, $"{frame.DrawCalls} draw calls");
            Assert.True(frame.ProcessorMilliseconds > 0);
        });
    }
}
