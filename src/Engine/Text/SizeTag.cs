using System.Globalization;

namespace Halvorn.Engine;

/// <summary>Reads the markup <c>&lt;size=46&gt;</c>, <c>&lt;size=80%&gt;</c> and <c>&lt;/size&gt;</c>.</summary>
internal static class SizeTag
{
    private const string Opening = "<size=";
    private const string Closing = "</size>";

    /// <summary>Applies the tag at the start of a text, if there is one, to a stack of sizes.</summary>
    /// <returns>The length of the tag; 0 when the text starts with anything else.</returns>
    public static int Read(ReadOnlySpan<char> text, float baseSize, Stack<float> sizes)
    {
        if (text.StartsWith(Closing))
        {
            sizes.TryPop(out _);
            return Closing.Length;
        }

        if (!text.StartsWith(Opening) || text.IndexOf('>') is not (> 0 and var end))
            return 0;

        var value = text[Opening.Length..end];
        var number = value.TrimEnd('%');
        if (!float.TryParse(number, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float size))
            return 0;

        sizes.Push(value.EndsWith('%') ? baseSize * size / 100 : size);
        return end + 1;
    }
}
