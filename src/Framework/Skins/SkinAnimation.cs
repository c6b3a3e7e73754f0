namespace Halvorn.Framework;

/// <summary>How a skin's model idles in its cell of the skins screen.</summary>
public enum SkinAnimation
{
    NONE,
    ROTATE,
    SWAY,
}
