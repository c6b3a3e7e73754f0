namespace Halvorn.Engine;

/// <summary>What a surface does with the one mark that each pixel can carry while a camera draws.</summary>
public enum Stencil
{
    Ignore,

    /// <summary>Marks the pixels at which it passes the depth test.</summary>
    Mark,

    /// <summary>Is drawn only on pixels without the mark.</summary>
    AvoidMarked,
}
