namespace Halvorn.Framework;

/// <summary>The fade of whatever lies over the game and must work while its time stands still.</summary>
internal static class OverlayFades
{
    /// <summary>Fades evenly to an alpha, in place of any fade that is under way.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float realSeconds)
    {
        Tween.KillAll(group);
        return group.TweenAlpha(alpha, realSeconds).Eased(Ease.Linear).InRealTime();
    }
}
