namespace Steplings;

/// <summary>The trigger at a figure's feet that lays steps and opens end doors. It must meet nothing else.</summary>
public sealed class CharacterCraftor : Component
{
    private Character? character;

    protected override void BeforeFirstFrame() => character = Object.FindAbove<Character>();

    protected override void TriggerEnter(Collider other)
    {
        if (other.Object.FindAbove<CraftPiece>() is { } step)
            character?.Craft(step);
        else if (other.Object.FindAbove<CraftableBridge>() is { } bridge)
            character?.PassBridgeDoor(bridge);
    }
}
