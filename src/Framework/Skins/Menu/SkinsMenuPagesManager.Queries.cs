using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

// What other modules ask about the pages. The answers come from the skins themselves and need no screen.
public sealed partial class SkinsMenuPagesManager
{
    private const int PAGE_SIZE = SkinsMenu.SKINS_PER_PAGE;

    public static int GetChestSkinsPageIndex() => MessageManager.AskInt(Queries.CHEST_ROOM_SKINS_PAGE_INDEX);

    public static int GetChestSkinsPageCount() => MessageManager.AskInt(Queries.CHEST_ROOM_SKINS_PAGE_COUNT);

    /// <summary>The page to which the screen should turn for a purchase: always -1, for none.</summary>
    public static int GetNextBuyableSkinPageIndex() => -1;

    /// <inheritdoc cref="GetNextBuyableSkinPageIndex"/>
    public int GetNextBuyableSkinPageIndexInternal() => -1;

    /// <summary>Every page but the chest room's is for sale, in every pack alike.</summary>
    public static bool IsPageBuyable(string packId, int pageIndex) =>
        pageIndex - GetChestSkinsPageIndex() is var offset && (offset < 0 || offset >= GetChestSkinsPageCount());

    /// <summary>Whether the player can afford a locked skin of a pack, or of any pack. Makes no garbage.</summary>
    public static bool IsAnySkinBuyable(string? packId)
    {
        foreach (var pack in skins.config.skinPacks)
        {
            if ((packId is null || pack.id == packId) && HasBuyableSkin(pack))
                return true;
        }

        return false;
    }

    public static bool IsAnyChestSkinLocked() => skins.skinPacks.Any(pack => IsAnyChestSkinLocked(pack.id));

    public static bool IsAnyChestSkinLocked(string skinType) => LockedChestSkins(skinType).Count > 0;

    /// <returns>The skin's id, or null when the player owns all the pack's chest skins.</returns>
    public static string? GetRandomLockedChestSkin(string skinType) =>
        LockedChestSkins(skinType) is [_, ..] locked ? HRandom.Random(locked) : null;

    /// <summary>Whether the page of the progress skins holds a locked one. It is that page whatever the offset.</summary>
    public static bool IsAnySpecialSkinLocked(string skinType, int pageIndexOffset) =>
        LockedSpecialSkins(skinType, 0).Count > 0;

    /// <returns>The ids in page order, or null when the player owns all the progress skins.</returns>
    public static List<string>? GetLockedSpecialSkins(string skinType, int pageIndexOffset = 0) =>
        IsAnySpecialSkinLocked(skinType, pageIndexOffset) ? LockedSpecialSkins(skinType, pageIndexOffset) : null;

    private static bool HasBuyableSkin(SkinsManager.SkinPack pack)
    {
        for (int i = 0; pack.prices.Length > 0 && i < pack.skins.Length; i++)
        {
            int page = i / PAGE_SIZE;
            if (pack.skins[i].locked && CanAfford(skins.GetSkinPrice(pack.id, page)) && IsPageBuyable(pack.id, page))
                return true;
        }

        return false;
    }

    private static List<string> LockedChestSkins(string skinType) =>
        LockedSkins(skinType, GetChestSkinsPageIndex(), GetChestSkinsPageCount());

    private static List<string> LockedSpecialSkins(string skinType, int pageIndexOffset) =>
        LockedSkins(skinType, MessageManager.AskInt(Queries.PROGRESS_SKINS_PAGE_INDEX) + pageIndexOffset, 1);

    private static List<string> LockedSkins(string skinType, int firstPage, int pageCount) =>
    [
        .. skins.GetSkinPack(skinType)!.skins.Chunk(PAGE_SIZE).Skip(firstPage).Take(pageCount)
            .Where(page => page.Length == PAGE_SIZE)
            .SelectMany(page => page).Where(skin => skin.locked).Select(skin => skin.id),
    ];
}
