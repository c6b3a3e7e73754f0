namespace Steplings;

/// <summary>Throws the player to its child "LandPoint" on a later stage, once a level.</summary>
public sealed partial class Trampoline : Component
{
    internal const string BOUNCE_TRIGGER = "bounce";

    protected override void TriggerEnter(Collider other)
    {
        if (used || other.Object.FindAbove<PlayerCharacter>() is not { } player)
            return;

        used = true;
        player.ChangeStage(stageChangeCount, true);
        player.Jump(Object.Child("LandPoint").Position);
        Object.Get<Animator>().SetTrigger(BOUNCE_TRIGGER);
    }
}
