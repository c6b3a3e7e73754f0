using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>A skin that a screen holds out to the player. Each screen that does so has its own kind of it.</summary>
public record SkinPrize(string packId, UnlockableSkin skin)
{
    /// <summary>
    /// Up to so many locked skins. The seed orders all skins, owned or not, so a skin stays on offer until it is won.
    /// </summary>
    /// <param name="prioritizedSkins">The first of these that is locked takes the place of the first draw.</param>
    public static List<SkinPrize> GetRandomLockedSkins(int count, int seed, params SkinReward[] prioritizedSkins) =>
        GetRandomLockedSkins(count, seed, (packId, skin) => new SkinPrize(packId, skin), prioritizedSkins);

    /// <inheritdoc cref="GetRandomLockedSkins(int, int, SkinReward[])"/>
    /// <param name="make">Makes the screen's own kind of prize.</param>
    public static List<T> GetRandomLockedSkins<T>(
        int count, int seed, Func<string, UnlockableSkin, T> make, params SkinReward[] prioritizedSkins)
        where T : SkinPrize
    {
        var skins = SkinsManager.instance;
        var all = skins.skinPacks.SelectMany(pack => pack.skins, (pack, skin) => make(pack.id, skin)).ToList();
        HRandom.Shuffle(all, seed);

        var prizes = all.Where(prize => prize.skin.locked).Take(count).ToList();
        var first = prioritizedSkins.Select(reward => Find(reward, make))
            .FirstOrDefault(prize => prize is { skin.locked: true });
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

    private static T? Find<T>(SkinReward reward, Func<string, UnlockableSkin, T> make)
        where T : SkinPrize =>
        SkinsManager.instance.FindSkin(reward.PackId, reward.SkinId) is { } skin ? make(reward.PackId, skin) : null;
}
