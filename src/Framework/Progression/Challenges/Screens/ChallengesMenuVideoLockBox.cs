namespace Halvorn.Framework;

/// <summary>Offers the advert that unlocks a challenge.</summary>
public sealed class ChallengesMenuVideoLockBox : ChallengesMenuBox
{
    public void OnClosePressed() => Object.FindAbove<ChallengesMenu>()?.HideVideoBox();
}
