using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>A skin that a screen holds out to the player.</summary>
public sealed record SkinPrize(string packId, UnlockableSkin skin)
{
    /// <summary>
    /// Up to so many locked skins. The seed orders all skins, owned or not, so a skin stays on offer until it is won.
    /// </summary>
    /// <param name="prioritizedSkins">The first of these that is locked takes the place of the first draw.</param>
    public static List<SkinPrize> GetRandomLockedSkins(int count, int seed, params SkinReward[] prioritizedSkins)
    {
        var skins = SkinsManager.instance;
        var all = skins.skinPacks.SelectMany(pack => pack.skins, (pack, skin) => new SkinPrize(pack.id, skin)).ToList();
        HRandom.Shuffle(all, seed);

        var prizes = all.Where(prize => prize.skin.locked).Take(count).ToList();
        var first = prioritizedSkins.Select(Find).FirstOrDefault(prize => prize is { skin.locked: true });
        if (first is not null && prizes.Count > 0)
            prizes[0] = first;
        return prizes;
    }

    /// <summary>Shows the skin in a holder, as large as the screen's "Helpers/SkinScaleHelper".</summary>
    public void AddModel(SceneObject screen, SceneObject holder) =>
        SkinModels.Fit(packId, skin, holder, screen.Child("Helpers/SkinScaleHelper"));

    /// <summary>Unlocks the skin, with a burst of the screen's "Effects/SkinEffect" over the model's holder.</summary>
    public void Grant(SceneObject screen, SceneObject holder)
    {
        SkinsManager.instance.FindChallenge(packId, skin.id)?.SetProgress(1);
        SkinModels.Celebrate(screen.Get<ParticleEmitter>("Effects/SkinEffect"), over: holder);
    }

    private static SkinPrize? Find(SkinReward reward) =>
        SkinsManager.instance.FindSkin(reward.PackId, reward.SkinId) is { } skin ? new(reward.PackId, skin) : null;
}
