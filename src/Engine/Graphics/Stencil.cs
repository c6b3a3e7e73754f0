namespace Halvorn.Engine;

/// <summary>What a surface does with the one mark that each pixel can carry while a camera draws.</summary>
public enum Stencil
{
    Ignore,

    /// <summary>Marks the pixels at which it passes the depth test.</summary>
    Mark,

    /// <summary>Is drawn only on pixels without the mark.</summary>
    AvoidMarked,

    /// <summary>
    /// Is drawn only on pixels without the mark, and marks those at which it passes the depth test: a translucent
    /// surface so drawn covers each pixel once however often it folds over itself.
    /// </summary>
    MarkUnmarked,
}
