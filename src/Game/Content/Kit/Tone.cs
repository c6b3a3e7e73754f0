namespace Steplings.Content;

/// <summary>The four shades in which a chunky thing of one colour is drawn.</summary>
/// <param name="Rim">The light line round the face.</param>
/// <param name="Bevel">The side that shows below the face.</param>
/// <param name="Outline">Round the whole, and round the lettering on it.</param>
internal sealed record Tone(Color Face, Color Rim, Color Bevel, Color Outline)
{
    public Tone(uint face, uint rim, uint bevel, uint outline)
        : this(Color.Hex(face), Color.Hex(rim), Color.Hex(bevel), Color.Hex(outline))
    {
    }
}
