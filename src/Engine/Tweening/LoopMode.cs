namespace Halvorn.Engine;

public enum LoopMode
{
    /// <summary>Each round starts again from the beginning.</summary>
    Restart,

    /// <summary>Every second round runs backwards.</summary>
    Yoyo,

    /// <summary>
    /// Each round makes the same change again from where the last one ended. A sequence restarts instead.
    /// </summary>
    AddUp,
}
