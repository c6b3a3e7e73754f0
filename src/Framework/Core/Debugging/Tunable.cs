/*
 * Ties a slider to a setter: SetVariable fills the row, then OnSliderChange updates the label and
 * passes the number on.
 */
using System.Globalization;

namespace Halvorn.Framework;

/// <summary>A row that tunes one number, with a "Slider" and the labels "Name", "Value", "Min", "Max".</summary>
public sealed class Tunable : Component
{
    public const string FLOAT_FORMAT = "0.00";

    private Action<float>? setter;

    private Label nameText => Object.Get<Label>("Name");

    private Label valueText => Object.Get<Label>("Value");

    public void SetVariable(string name, Action<float> setter, float value, float min, float max)
    {
        this.setter = setter;
        nameText.Text = name;
        Object.Get<Label>("Min").Text = Format(min);
        Object.Get<Label>("Max").Text = Format(max);

        var slider = Object.Get<Slider>("Slider");
        (slider.Min, slider.Max, slider.Value) = (min, max, value);
        // Reads the value back from the slider, so the label shows what the slider holds and not
        // the argument.
        valueText.Text = Format(slider.Value);
    }

    public void OnSliderChange(float value)
    {
        valueText.Text = Format(value);
        // The setter gets the unrounded number; only the label is rounded.
        setter?.Invoke(value);
    }

    public string GetSharableText() => $"{nameText.Text}: {valueText.Text}";

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every device: 0.5 becomes "0.50".
    /// </summary>
    private static string Format(float value) => value.ToString(FLOAT_FORMAT, CultureInfo.InvariantCulture);
}
