namespace Halvorn.Engine;

/// <summary>How a rotation tween understands its Euler angles.</summary>
public enum Turn
{
    /// <summary>As the end, with each angle going the short way round.</summary>
    ShortWay,

    /// <summary>
    /// As the end, with each angle running all the way from its start in 0..360, whole turns included.
    /// </summary>
    FullWay,

    /// <summary>As a turn about the object's own axes, added to its rotation.</summary>
    AddLocal,

    /// <summary>As a turn about the outer axes, added to its rotation.</summary>
    AddWorld,
}
