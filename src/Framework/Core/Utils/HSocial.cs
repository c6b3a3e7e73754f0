namespace Halvorn.Framework.Utils;

/// <summary>Hands pictures to the share sheet.</summary>
public static class HSocial
{
    /// <param name="path">The picture's full path.</param>
    public static void ShareImage(string path, string title, string subject, string text)
    {
        if (Host.Current.ShareSheet.Share(new SharedContent(text, title, subject, path)) == ShareResult.Copied)
        {
            ToastMessages.ShowMessage(
                LocalizationUtils.GetLocalizedString(
                    LocalizationUtils.CORE_TABLE, "store.link-copied", "Link copied"));
        }
    }
}
