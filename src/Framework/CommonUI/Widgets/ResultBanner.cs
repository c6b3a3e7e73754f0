namespace Halvorn.Framework;

/// <summary>The entrance that the banners of a won and of a lost level share.</summary>
internal static class ResultBanner
{
    /// <param name="depth">The depth of the banner's scale while it grows.</param>
    public static void Pop(SceneObject banner, float duration, float depth = 0)
    {
        (banner.LocalScale, banner.LocalRotation) = (new Vector3(0, 0, depth), Quaternion.Identity);
        banner.TweenScale(1, duration).Eased(Ease.InQuad).InRealTime();
    }
}
