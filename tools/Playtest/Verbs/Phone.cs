using System.Globalization;

namespace Steplings.Playtest;

/// <summary>A shape of screen and a language in which the game must look right.</summary>
internal sealed record Phone(Phone.Shape Screen, string Language)
{
    /// <summary>The phones that --shape and --language leave; the first is the most ordinary.</summary>
    public static Phone[] Chosen(Arguments arguments)
    {
        var shapes = arguments.Choice<Shape>("--shape", [new(9, 16), new(9, 20), new(3, 4)]);
        string[] languages = arguments.Choice("--language", ["en", "de"]);
        return [.. languages.SelectMany(language => shapes.Select(shape => new Phone(shape, language)))];
    }

    /// <summary>Sets up a host that has not booted yet. A language stored in its settings still wins.</summary>
    public void Apply(GameHost game)
    {
        (game.Device.Width, game.Device.Height) = (Shape.PixelsHigh * Screen.Wide / Screen.High, Shape.PixelsHigh);
        game.Device.Culture = new CultureInfo(Language);
    }

    public override string ToString() => $"{Screen.Wide}x{Screen.High}-{Language}";

    internal sealed record Shape(int Wide, int High)
    {
        public const int PixelsHigh = 1280;

        public override string ToString() => $"{Wide}:{High}";
    }
}
