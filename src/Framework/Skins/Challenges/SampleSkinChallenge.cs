namespace Halvorn.Framework;

/// <summary>A challenge that unlocks one skin of one pack.</summary>
public abstract class SampleSkinChallenge(string skinType, string skinId) : SkinChallenge
{
    public string GetSkinType() => skinType;

    public string GetId() => skinId;

    protected override void OnFinished() => SkinsManager.instance.UnlockSkin(skinType, skinId);
}
