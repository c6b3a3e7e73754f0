/*
 * Shows the player's preferences as switches and changes them in Preferences, which holds their
 * state. OnShow reads them all afresh, while each press handler flips one value and then reads it
 * back to decide on a sample sound or vibration. Slower reactions run as routines, so that quick
 * repeated presses can be taken into account.
 */
namespace Halvorn.Framework;

/// <summary>The switches, the language, the purchases, and a hidden way into the debug console.</summary>
public sealed class SettingsMenu : UiElement
{
    private const int PRESSES_TO_OPEN_CONSOLE = 5;
    private const float VIBRATION_SAMPLE_DELAY = 0.1f;
    private const float NOTIFICATIONS_UPDATE_DELAY = 0.2f;

    /// <summary>
    /// Nothing here sets it back, so presses add up across showings. From the fifth on, each press
    /// opens the console if it is not visible.
    /// </summary>
    private int consoleButtonPressCount;

    private float? veilAlpha;

    private ToggleButton soundButton => Object.Get<ToggleButton>("Panel/Sound/SoundButton");

    private ToggleButton vibrationButton => Object.Get<ToggleButton>("Panel/Vibration/VibrationButton");

    private ToggleButton notificationsButton => Object.Get<ToggleButton>("Panel/Notifications/NotificationsButton");

    private SceneObject languageButton => Object.Child("Panel/Language/Button");

    public override void OnShow()
    {
        var veil = Object.Get<Image>("Background");
        // The alpha is read on the first showing only and kept as the target, so later fades do
        // not depend on what an earlier one left behind.
        Ui.FadeInVeil(veil, veilAlpha ??= veil.Alpha);
        soundButton.SetState(Preferences.IsSoundOn());
        vibrationButton.SetState(Preferences.IsVibrationOn());
        notificationsButton.SetState(Preferences.AreNotificationsOn());
        UpdateLanguageButton();
        // Both purchase buttons go if either condition fails, and nothing in this menu switches
        // them on again.
        if (!AdManager.instance.AreAdsEnabled() || !NoAdsButton.IsForSale)
        {
            Object.Child("Panel/RestorePurchasesButton").SetActive(false);
            Object.Child("Panel/NoAdsButton").SetActive(false);
        }

        Journey.Send("SettingsMenu");
    }

    public override bool HandleBackButton()
    {
        OnCloseClicked();
        return true;
    }

    public void OnCloseClicked() => UiManagerBase.main?.Invoke(UiMethods.HIDE_SETTINGS_MENU);

    public void OnBackgroundPressed() => OnCloseClicked();

    public void OnSoundButtonPressed()
    {
        Preferences.SetSound(!Preferences.IsSoundOn());
        // Asked after the change, so the click is heard when sound goes on but not when it goes
        // off.
        if (Preferences.IsSoundOn())
            AudioManager.Sfx.Play("click");
    }

    public void OnVibrationButtonPressed()
    {
        Preferences.SetVibration(!Preferences.IsVibrationOn());
        if (Preferences.IsVibrationOn())
            StartRoutine(SampleVibration());
    }

    public void OnNotificationsButtonPressed()
    {
        Preferences.SetNotifications(!Preferences.AreNotificationsOn());
        // Drops the wait begun by an earlier press, so a quick series leads to one update. It also
        // stops a vibration sample that is still waiting.
        StopRoutines();
        StartRoutine(UpdateNotifications());
    }

    /// <summary>Goes on to the next language, round and round.</summary>
    public void OnLanguageButtonPressed()
    {
        var locales = App.GetEnabledLocales();
        // With one language there is nothing to change to, and with none the remainder below would
        // divide by zero.
        if (locales.Count <= 1)
            return;

        // A language missing from the list gives -1, so the next one is index 0. With three
        // locales, index 2 also leads back to 0.
        int current = locales.FindIndex(locale => locale.Code == Preferences.instance.language);
        Preferences.SetLocale(locales[(current + 1) % locales.Count]);
        UpdateLanguageButton();
    }

    public void OnNoAdsButtonPressed() => IapManager.instance.BuyNoAds("Settings");

    public void OnRestorePurchasesPressed() => IapManager.instance.RestorePurchases(silent: false);

    public void OnConsoleButtonPressed()
    {
        if (++consoleButtonPressCount >= PRESSES_TO_OPEN_CONSOLE && !DebugConsole.IsVisible())
            DebugConsole.Show();
    }

    private static IEnumerator<Wait> SampleVibration()
    {
        yield return Wait.Seconds(VIBRATION_SAMPLE_DELAY);
        // Asked again because the switch may have been turned off during the delay.
        if (Preferences.IsVibrationOn())
            VibrationManager.Medium();
    }

    /// <summary>Waits first, so that flicking the switch off and on again does not cancel every reminder.</summary>
    private static IEnumerator<Wait> UpdateNotifications()
    {
        yield return Wait.RealSeconds(NOTIFICATIONS_UPDATE_DELAY);
        NotificationManager.OnPreferenceChanged();
    }

    private void UpdateLanguageButton() => languageButton.Get<Label>("Text").Text = Locales.Selected.Name;
}
