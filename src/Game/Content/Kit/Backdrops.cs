namespace Steplings.Content;

internal static class Backdrops
{
    extension(SceneObject screen)
    {
        /// <summary>A wall that hides the world, lit in its middle: the stage of a screen that is a place of its own.</summary>
        public SceneObject AddBackdrop(Tone tone) => screen.AddElement("Background").Stretched().With(new Image
        {
            Sprite = Sprite.FromSvg($"backdrop-{Hex(tone.Face)}", $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
                  <radialGradient id="light" cy=".45" r=".8">
                    <stop stop-color="{Hex(tone.Face)}"/>
                    <stop offset=".5" stop-color="{Hex(tone.Bevel)}"/>
                    <stop offset="1" stop-color="{Hex(tone.Outline)}"/>
                  </radialGradient>
                  <rect x="-5" y="-5" width="110" height="110" fill="url(#light)"/>
                </svg>
                """),
            BlocksPointer = true,
        });
    }

    private static string Hex(Color color) => $"#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}";
}
