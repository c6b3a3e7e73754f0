/*
 * A routine started from the loading queue compares the selected locale's code with the last one
 * seen, once a frame.
 */
namespace Halvorn.Framework;

/// <summary>Raises <see cref="Events.Localization.LocaleChanged"/> in the frame after the locale has changed.</summary>
public sealed class LocaleChangeListener : Component
{
    private string lastLocaleCode = "";

    public static string GetCurrentLocaleCode() => Locales.Selected.Code;

    protected override void BeforeFirstFrame() => ResourceManager.AddToLoadingQueue(
        () => StartRoutine(Watch()), typeof(LocaleChangeListener), ResourceManager.SECOND);

    private IEnumerator<Wait> Watch()
    {
        lastLocaleCode = GetCurrentLocaleCode();
        while (true)
        {
            yield return Wait.Frame;
            if (GetCurrentLocaleCode() == lastLocaleCode)
                continue;

            // Stored before the call, so that a listener which selects yet another locale is
            // noticed on the next pass.
            lastLocaleCode = GetCurrentLocaleCode();
            EventManager.Call<Events.Localization.LocaleChanged>();
        }
    }
}
