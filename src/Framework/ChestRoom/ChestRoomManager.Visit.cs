/*
 * Fills the chests at the start of a visit and draws prizes from them. FillChests turns each
 * configured row into a token, and DrawPrize picks among those. The three arrays run parallel, one
 * entry per row in the order of the configuration, so they must be replaced together. Before the
 * first filling they are empty, and a draw gives the consolation.
 */
using Halvorn.Framework.Events.ChestRoom;
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

// A visit to the chest room: one prize for each configured row, and none of them drawn twice.
public sealed partial class ChestRoomManager
{
    private RewardToken[] rewardTokens = [];
    private float[] rewardTokensProbabilities = [];
    private bool[] rewardTokensChosen = [];

    /// <summary>What a chest holds when nothing else can be had.</summary>
    private CommonReward consolation => GemsOf(config.Rewards.First(row => row.type == RewardType.COMMON));

    private void FillChests()
    {
        var skins = SkinsManager.instance;
        int count = config.Rewards.Length;
        (rewardTokens, rewardTokensProbabilities) = (new RewardToken[count], new float[count]);
        rewardTokensChosen = new bool[count];

        int packIndex = 0;
        foreach (var (index, configured) in config.Rewards.Index())
        {
            var row = configured.IsAvailable() ? configured : ReplaceSpecialReward(configured);
            string packId = skins.GetSkinPackId(Math.Min(packIndex, skins.GetSkinPackCount() - 1));
            if (row.type == RewardType.SPECIAL)
            {
                // The pack counts as used even if it has no locked skin left. With two packs,
                // three special rows look at packs 0, 1 and 1, as the index stops at the last.
                packIndex++;
                if (!SkinsMenuPagesManager.IsAnyChestSkinLocked(packId))
                    row = ReplaceSpecialReward(row);
            }

            (rewardTokens[index], rewardTokensProbabilities[index]) = (CreateToken(row, packId), row.coefficient);
        }
    }

    private RewardToken DrawPrize()
    {
        EventManager.Call<ConsumeKey>();
        // Rows without weight do not count as left: with weights 0 and 5 and the second chosen,
        // the consolation is given.
        bool isAnyLeft = rewardTokensProbabilities.Where((_, i) => !rewardTokensChosen[i]).Any(weight => weight > 0);
        return isAnyLeft ? rewardTokens[HRandom.Index(rewardTokensProbabilities, rewardTokensChosen)] : consolation;
    }

    private static CommonReward GemsOf(Reward row) => new(row.name, row.commonValue);

    /// <summary>
    /// An alternative takes over the weight of the row, while the first available row, used when
    /// there is no alternative, brings its own.
    /// </summary>
    private Reward ReplaceSpecialReward(Reward row) => row.specialAlternatives is [var alternative, ..]
        ? new Reward(alternative, row.coefficient)
        : config.Rewards.FirstOrDefault(other => other.IsAvailable()) ?? row;

    private RewardToken CreateToken(Reward row, string packId)
    {
        if (row.type == RewardType.COMMON)
            return GemsOf(row);

        return SkinsMenuPagesManager.GetRandomLockedChestSkin(packId) is { } skinId
            ? new SpecialReward(row.name, packId, skinId)
            : consolation;
    }
}
