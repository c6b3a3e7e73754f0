namespace Steplings;

/// <summary>The model of a block, standing on its origin. Every block skin's template carries one.</summary>
public sealed class Block : Component
{
    /// <summary>What collectors detect; on while the block can be picked up.</summary>
    public required Collider trigger { get; init; }

    /// <summary>On only while the block lies loose after a knock-down.</summary>
    public required Collider physicsCollider { get; init; }

    public required ColorableMeshRenderer colorable { get; init; }

    /// <summary>The material slot that takes the block's colour.</summary>
    public sealed class ColorableMeshRenderer : IComponentPart
    {
        public required Renderer meshRenderer { get; init; }

        public int materialIndex { get; init; }
    }
}
