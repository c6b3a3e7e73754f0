namespace Halvorn.Framework;

/// <summary>
/// Shows a list of prizes on a screen and pays them. Each has a cell with the children "Gem" (holding "Icon" and
/// "Count") and "Skin" (holding "Item").
/// </summary>
/// <param name="cells">The object whose first children are the cells, in the order of the prizes.</param>
public sealed class PrizeBoard(SceneObject screen, SceneObject cells, IReadOnlyList<IPrizeData> prizes)
{
    /// <summary>The skins that are still to be won, by the index of their prize.</summary>
    private readonly Dictionary<int, SkinPrize> selectedSkinPrizes = [];

    private bool isDealt;

    /// <summary>Fills the cells. Skins that were placed before stay, unless they are to be chosen anew.</summary>
    /// <inheritdoc cref="SkinPrize.GetRandomLockedSkins" path="/param"/>
    public void Show(bool choosesAnew, int seed, params SkinReward[] prioritizedSkins)
    {
        if (choosesAnew || !isDealt)
            Deal(SkinPrize.GetRandomLockedSkins(prizes.Count(prize => prize.IsSkin), seed, prioritizedSkins));

        foreach (int index in selectedSkinPrizes.Keys.ToArray())
            WithdrawIfOwned(index);
    }

    /// <returns>The skin that was won, or null when it was gems.</returns>
    public SkinPrize? Pay(int index)
    {
        VibrationManager.Heavy();
        WithdrawIfOwned(index);

        var cell = cells.Children[index];
        if (selectedSkinPrizes.Remove(index, out var prize))
        {
            prize.Grant(screen, cell.Child("Skin/Item"));
            return prize;
        }

        GemReward.FlyFrom(cell.Child("Gem/Icon"), GemReward.ParticlesFor(prizes[index].count));
        GemReward.Pay(prizes[index].count, Analytics.GemSource.ROULETTE);
        return null;
    }

    private void Deal(List<SkinPrize> availableSkinPrizes)
    {
        isDealt = true;
        var candidates = new Queue<SkinPrize>(availableSkinPrizes);
        for (int i = 0; i < prizes.Count; i++)
            Place(i, prizes[i].IsSkin && candidates.Count > 0 ? candidates.Dequeue() : null);
    }

    private void WithdrawIfOwned(int index)
    {
        if (selectedSkinPrizes.GetValueOrDefault(index) is { skin.locked: false })
            Place(index, null);
    }

    /// <summary>Puts a skin into a cell, or else its gems.</summary>
    private void Place(int index, SkinPrize? prize)
    {
        var cell = cells.Children[index];
        cell.Get<Label>("Gem/Count").Text = $"{prizes[index].count}";
        cell.Child("Gem").SetActive(prize is null);
        cell.Child("Skin").SetActive(prize is not null);
        cell.Child("Skin/Item").DestroyChildren();
        selectedSkinPrizes.Remove(index);
        if (prize is null)
            return;

        prize.AddModel(screen, cell.Child("Skin/Item"));
        selectedSkinPrizes[index] = prize;
    }
}
