namespace Halvorn.Framework;

/// <summary>The entrance that the banners of a won and of a lost level share.</summary>
internal static class ResultBanner
{
    public static void Pop(SceneObject banner, float duration)
    {
        (banner.LocalScale, banner.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        banner.TweenScale(1, duration).Eased(Ease.InQuad).InRealTime();
    }
}
