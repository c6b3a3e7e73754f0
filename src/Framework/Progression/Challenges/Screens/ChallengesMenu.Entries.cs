/*
 * Paints the entries of the challenge list from the saved progress that ChallengesManager holds.
 * UpdateButtons walks the entries by position, so an entry's place among its siblings must equal
 * its challenge's index. For each one it picks a colour from GetHeat or GetGrey and then switches
 * the lock, number, advert and check marks. It keeps no state, so it has to run again after
 * progress changes.
 */
namespace Halvorn.Framework;

// What each entry of the list tells about its challenge.
public sealed partial class ChallengesMenu
{
    public static float GetChallengeBrightness(int index) => manager.GetChallenge(index).IsFinishedOnce() ? 0.75f : 1;

    public void UpdateButtons()
    {
        foreach (var (index, entry) in challenges.Index())
        {
            bool isOpen = !IsChallengeLocked(index);
            entry.Get<Image>("Button").Color = isOpen
                ? Color.FromVector(GetHeat(index, challenges.Count).ToVector() * GetChallengeBrightness(index))
                : GetGrey(index, challenges.Count);
            entry.Child("Lock").SetActive(!isOpen);
            entry.Child("NumberLayout/Number").SetActive(isOpen);
            ShowMark(entry.Child("NumberLayout/Video"), isOpen && IsVideoLocked(index));
            ShowMark(entry.Child("CheckMark"), manager.GetChallenge(index).IsFinishedOnce());
        }
    }

    /// <summary>From light blue for the first challenge through green and yellow to red.</summary>
    private static Color GetHeat(int index, int count)
    {
        (int green, int yellow) = ((int)(count * 0.4f), (int)(count * 0.6f));
        // With 10 challenges the bounds are 4 and 6, so index 5 lies halfway between green and
        // yellow. A branch is entered only when its span holds an index, so no blend has zero
        // width.
        return index < green ? Blend(new(0, 0.654902f, 1), new(0, 1, 0.3f), 0, green)
            : index < yellow ? Blend(new(0, 1, 0.3f), new(1, 1, 0), green, yellow)
            : Blend(new(1, 1, 0), new(1, 0, 0), yellow, count);

        Color Blend(Color from, Color to, int first, int end) =>
            Color.Lerp(from, to, Maths.InverseLerp(first, end, index));
    }

    /// <summary>Darker the further away a challenge is.</summary>
    private static Color GetGrey(int index, int count)
    {
        float level = 0.45f / count * (count - index) + 0.25f;
        return new Color(level, level, level);
    }

    private static void ShowMark(SceneObject mark, bool isShown)
    {
        mark.SetActive(isShown);
        if (isShown)
            mark.Get<AnimatedUiElement>().Appear();
    }
}
