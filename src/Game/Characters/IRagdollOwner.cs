namespace Steplings;

/// <summary>What a <see cref="RagdollController"/> needs of the figure on its object.</summary>
public interface IRagdollOwner
{
    CharacterModel activeCharacterModel { get; }

    /// <summary>A figure that has failed stays down.</summary>
    bool failed { get; }

    /// <summary>Whether another figure may knock this one down.</summary>
    bool canBeKnocked { get; set; }

    /// <summary>Seconds for which the figure cannot be knocked down once it begins to get up.</summary>
    float GetKnockdownInterval();

    /// <summary>The figure begins to get up.</summary>
    void OnRagdollFinished();

    /// <summary>Waits for the rest of the get-up and gives the figure its movement back.</summary>
    IEnumerator<Wait> StartMovementComponent();
}
