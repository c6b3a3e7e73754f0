namespace Halvorn.Framework;

/// <summary>Met in one go, by buying or winning the skin.</summary>
public sealed class SampleSkinChallengeBuy(string skinType, string skinId) : SampleSkinChallenge(skinType, skinId)
{
    public override int GetTargetProgress() => 1;
}
