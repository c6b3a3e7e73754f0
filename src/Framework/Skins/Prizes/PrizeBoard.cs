namespace Halvorn.Framework;

/// <summary>
/// Shows a list of prizes on a screen and pays them. Each has a cell with the children "Gem" (holding "Icon" and
/// "Count") and "Skin" (holding "Item").
/// </summary>
/// <param name="cells">The object whose first children are the cells, in the order of the prizes.</param>
/// <param name="make">Makes the screen's own kind of skin prize.</param>
public sealed class PrizeBoard<TPrize>(
    SceneObject screen, SceneObject cells, IReadOnlyList<IPrizeData> prizes, Func<string, UnlockableSkin, TPrize> make)
    where TPrize : SkinPrize
{
    private readonly Dictionary<int, TPrize> selectedSkinPrizes = [];

    /// <summary>The prizes stored as won before they are paid.</summary>
    private readonly HashSet<int> promised = [];

    private bool isDealt;

    /// <summary>The skins that are still to be won, by the index of their prize.</summary>
    public IReadOnlyDictionary<int, TPrize> Selected => selectedSkinPrizes;

    /// <summary>The skins drawn for the prizes at the last deal, whether placed or not.</summary>
    public TPrize[] Available { get; private set; } = [];

    /// <summary>Fills the cells. Skins that were placed before stay, unless they are to be chosen anew.</summary>
    /// <inheritdoc cref="SkinPrize.GetRandomLockedSkins(int, int, SkinReward[])" path="/param"/>
    public void Show(bool choosesAnew, int seed, params SkinReward[] prioritizedSkins)
    {
        if (choosesAnew || !isDealt)
            Deal(SkinPrize.GetRandomLockedSkins(prizes.Count(prize => prize.IsSkin), seed, make, prioritizedSkins));

        foreach (int index in selectedSkinPrizes.Keys.ToArray())
            WithdrawIfOwned(index);
    }

    /// <summary>
    /// Stores a prize as won while the screen is still to show it, so that a game killed in the meantime keeps it; it
    /// is then paid with <see cref="Pay"/> as ever.
    /// </summary>
    public void Promise(int index)
    {
        if (!promised.Add(index))
            return;

        if (selectedSkinPrizes.GetValueOrDefault(index) is { skin.locked: true } prize)
            SkinsManager.instance.Promise(prize.packId, prize.skin.id);
        else
            GemReward.Promise(prizes[index].count);
    }

    /// <returns>The skin that was won, or null when it was gems.</returns>
    public TPrize? Pay(int index)
    {
        VibrationManager.Heavy();
        WithdrawIfOwned(index);
        bool wasPromised = promised.Remove(index);

        var cell = cells.Children[index];
        if (selectedSkinPrizes.Remove(index, out var prize))
        {
            prize.Grant(screen, cell.Child("Skin/Item"));
            return prize;
        }

        GemReward.FlyFrom(cell.Child("Gem/Icon"), GemReward.ParticlesFor(prizes[index].count));
        if (wasPromised)
            GemReward.PayPromised(prizes[index].count, Analytics.GemSource.ROULETTE);
        else
            GemReward.Pay(prizes[index].count, Analytics.GemSource.ROULETTE);
        return null;
    }

    private void Deal(List<TPrize> availableSkinPrizes)
    {
        isDealt = true;
        Available = [.. availableSkinPrizes];
        var candidates = new Queue<TPrize>(availableSkinPrizes);
        for (int i = 0; i < prizes.Count; i++)
            Place(i, prizes[i].IsSkin && candidates.Count > 0 ? candidates.Dequeue() : null);
    }

    private void WithdrawIfOwned(int index)
    {
        if (selectedSkinPrizes.GetValueOrDefault(index) is { skin.locked: false })
            Place(index, null);
    }

    /// <summary>Puts a skin into a cell, or else its gems.</summary>
    private void Place(int index, TPrize? prize)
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
