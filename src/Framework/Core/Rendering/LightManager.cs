namespace Halvorn.Framework;

/// <summary>Returns lights that were forced to per-vertex lighting to automatic whenever a level starts.</summary>
public sealed class LightManager : Component
{
    protected override void BeforeFirstFrame() => EventManager.AddListener<Events.Core.Init>(this, OnInit);

    private static void OnInit()
    {
        foreach (var light in Light.Live.Where(light => light.Mode == LightMode.PerVertex))
            light.Mode = LightMode.Automatic;
    }
}
