namespace Halvorn.Framework;

/// <summary>
/// Shows a small number, such as the keys held, by lighting so many of its children. Each has the two looks "Active"
/// and "Inactive", and an <see cref="AnimatedUiElement"/>.
/// </summary>
public sealed class IconRow : Component
{
    private const float WAKE_INTERVAL = 0.1f;

    public void Show(int count)
    {
        foreach (var (index, icon) in Object.Children.Index())
        {
            icon.Child("Active").SetActive(index < count);
            icon.Child("Inactive").SetActive(index >= count);
        }
    }

    /// <summary>Shows neither look of any icon, until the next <see cref="Show"/>.</summary>
    public void Clear()
    {
        foreach (var look in Object.Children.SelectMany(icon => icon.Children))
            look.SetActive(false);
    }

    /// <summary>Lets the icons pop in one after another.</summary>
    public void WakeUp()
    {
        StopRoutines();
        StartRoutine(Ui.AppearInTurn(Object.Children, () => WAKE_INTERVAL, delay: WAKE_INTERVAL));
    }
}
