namespace Halvorn.Engine;

/// <summary>The programming interface through which a device draws.</summary>
public enum GraphicsInterface
{
    OpenGL,
    Vulkan,
    Metal,
}
