namespace Steplings;

// Whether the figure may pick a block up or lay one, and passing the door at the end of a bridge.
public abstract partial class Character
{
    private const float TRAIL_DURATION = 0.4f;
    private const float DOOR_MOVE_DURATION = 0.2f;

    private void PickUp(Collectible collectible)
    {
        if (ragdollController.Ragdolled || !collectible.CanBeCollected(color))
            return;

        OnBlockCollected();
        collectible.SetCollected(color, CharacterColorManager.OverrideColor);
        stack.Take(collectible.Object);
        StartRoutine(collectible.ShowTrail(TRAIL_DURATION));
    }

    private void LayOn(CraftPiece craftPiece)
    {
        if (ragdollController.Ragdolled || Stage is not { } stage || !craftPiece.Object.IsBelow(stage.Object))
            return;

        if (craftPiece.color.Matches(color))
        {
            OnOwnStepReached();
        }
        else if (stack.Top is not null)
        {
            stack.LayTop(craftPiece, stage);
            OnStepLaid(craftPiece);
        }
        else
        {
            OnCollectiblesFinished();
        }
    }

    private void GoThrough(CraftableBridge bridge)
    {
        if (ragdollController.Ragdolled || Stage is not { } stage || !bridge.Object.IsBelow(stage.Object))
            return;
        if (bridge.canReturn || bridge.CompletedColor.Matches(color))
            return;

        OnDoorOpening();
        bridge.SetCompleted(color, CharacterColorManager.OverrideColor);
        if (bridge.IsLadder)
            stage.Object.FindAllBelow<Ladder>().ForEach(static ladder => ladder.ActiveBlock());

        StopClimbing();
        controlable = false;
        bridgePassTween = Object.TweenPosition(bridge.ExitPosition, DOOR_MOVE_DURATION)
            .Eased(Ease.Linear)
            .OnComplete(() => controlable = true);

        if (!LevelManager.instance.bonusActivated)
            stage.RemoveColor(color);
        MoveOn(bridge.stageChangeCount, showNextStageColor: bridge.stageChangeCount > 0);
        if (!won)
            OnBridgeDoorPassed(bridge.endPosition);
    }

    private bool IsStepUnderHeels()
    {
        // On a slope the feet are inside a step half of the time, and a ray does not hit what it starts in.
        const float lift = 0.3f;
        var heels = Object.Position - Object.Forward * 0.2f + Vector3.Up * lift;
        return Physics.Raycast(new Ray(heels, Vector3.Down), 3 + lift, craftLayer) is not null;
    }

    /// <summary>Off the finish the blocks land on the figure's stage, and past it beside the map.</summary>
    /// <param name="vanish">Whether they shrink away as they fly, as before the winners' stand.</param>
    private void ThrowBlocksOff(bool vanish = false) => stack.ThrowOff(Stage?.collectiblesParent ?? Object.Parent, vanish);

    protected virtual void OnBlockCollected() { }

    /// <summary>The figure has touched a step that it need not lay.</summary>
    protected virtual void OnOwnStepReached() { }

    /// <summary>The figure has laid a step, and the block has left the stack.</summary>
    protected virtual void OnStepLaid(CraftPiece step) { }

    protected virtual void OnDoorOpening() { }

    /// <param name="height">From one block to the next.</param>
    protected void Restack(float height) => stack.Restack(height);
}
