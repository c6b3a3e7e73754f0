using System.ComponentModel.DataAnnotations;

namespace Steplings;

/// <summary>Where the camera stands in relation to the figure that it follows. Angles are in degrees.</summary>
public sealed class CameraConfig
{
    [Range(1.0, 200.0)]
    public required float distance { get; init; }

    /// <summary>From straight above the target at 0 to level with it at 90.</summary>
    [Range(0.0, 90.0)]
    public required float vertical { get; init; }

    /// <summary>The widest swing to either side.</summary>
    public float horizontal { get; init; }

    /// <summary>Added to the pitch: a negative value looks ahead of the target.</summary>
    public float verticalOffset { get; init; }

    /// <summary>Added to the position once the level is over.</summary>
    public Vector3 endOffset { get; init; }
}
