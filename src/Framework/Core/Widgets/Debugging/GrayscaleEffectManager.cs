namespace Halvorn.Framework;

/// <summary>Turns the picture grey on a debug key, to judge whether it reads without colour.</summary>
public sealed class GrayscaleEffectManager : Component
{
    private bool grayscale;

    /// <summary>Reaches the cameras that exist now.</summary>
    public void Toggle()
    {
        grayscale = !grayscale;
        foreach (var camera in Scene.FindAll<Camera>(includeInactive: true))
        {
            var effect = camera.Object.Find<GrayscaleEffect>();
            if (!grayscale)
                effect?.Remove();
            else if (effect is null)
                camera.Object.Add<GrayscaleEffect>();
        }
    }

    protected override void BeforeFirstFrame()
    {
        if (App.GetShortcutsConfig().grayscale)
            DebugShortcuts.Add("c", "Toggle grayscale", Toggle);
    }
}
