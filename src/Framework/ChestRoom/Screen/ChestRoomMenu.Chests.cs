using static Halvorn.Framework.ChestRoomManager;
using static Halvorn.Framework.ChestRoomSpecialRewardController;

namespace Halvorn.Framework;

// Opening the chests, of which several may be under way at once, and paying their prizes.
public sealed partial class ChestRoomMenu
{
    private readonly List<int> clickedBlockIndexes = [];

    /// <summary>By chest. Their keys are spent, so they are paid even if the chests never finish opening.</summary>
    private readonly Dictionary<int, RewardToken> unpaidPrizes = [];

    private List<ChestRoomChestController> chests =>
        field ??= [.. blocks.Select(block => block.Get<ChestRoomChestController>())];

    /// <summary>A game in the background may be ended without another word.</summary>
    protected override void ApplicationPaused() => PayAllPrizes();

    protected override void ApplicationQuitting() => PayAllPrizes();

    private static void ShowPrize(RewardToken prize, SceneObject holder)
    {
        foreach (var child in holder.Children)
            child.SetActive(child.Name == (prize is SpecialReward ? "Special" : "Gem"));

        if (prize is SpecialReward skin)
        {
            var model = AddSkinModel(skin, holder.Child("Special"));
            model?.Add<ChestRoomSpecialRewardController>().Animate(ItemAnimation.SWAY);
        }
        else if (prize is CommonReward gems)
        {
            holder.Get<Label>("Gem/Text").Text = $"{gems.value}";
            GemReward.FlyFrom(holder.Child("Gem"), GemReward.ParticlesFor(gems.value));
        }

        holder.SetActive(true);
    }

    public void ResetBlockGroup()
    {
        clickedBlockIndexes.Clear();
        foreach (var (index, block) in blocks.Index())
        {
            block.Child("Reward").SetActive(false);
            chests[index].Init(index);
        }
    }

    public void OnChestClicked(int index)
    {
        if (!clickedBlockIndexes.Contains(index) && keyUsed < MAX_KEYS)
            StartRoutine(Open(index));
    }

    private IEnumerator<Wait> Open(int index)
    {
        clickedBlockIndexes.Add(index);
        bool isLastKey = UseKey();
        var prize = unpaidPrizes[index] = ChestRoomManager.instance.GetReward();
        Promise(prize);
        float seconds = chests[index].OnClick(prize is SpecialReward);
        chests.ForEach(chest => chest.OnOtherClick());
        yield return Wait.RealSeconds(seconds);

        ShowPrize(prize, blocks[index].Child("Reward"));
        PayPrize(index);
        if (isLastKey)
            OnKeysUsedUp();
        chests.ForEach(chest => chest.OnOtherClickOver());
    }

    /// <summary>The spent key is stored at once, so its prize is too, although the chest shows it only once open.</summary>
    private static void Promise(RewardToken prize)
    {
        if (prize is SpecialReward skin)
            SkinsManager.instance.Promise(skin.skinType, skin.skinId);
        else if (prize is CommonReward gems)
            GemReward.Promise(gems.value);
    }

    private void PayPrize(int index)
    {
        unpaidPrizes.Remove(index, out var prize);
        if (prize is SpecialReward skin)
            SkinsManager.instance.FindChallenge(skin.skinType, skin.skinId)?.SetProgress(1);
        else if (prize is CommonReward gems)
            GemReward.PayPromised(gems.value, Analytics.GemSource.CHEST);
    }

    private void PayAllPrizes() => unpaidPrizes.Keys.ToList().ForEach(PayPrize);
}
