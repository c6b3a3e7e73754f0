namespace Steplings;

/// <summary>
/// Lets a screen that leaves at once fade away over what takes its place: the road map over the level that it opens,
/// and the skins screen's preview and the level into each other. The display's last picture stays in front of the
/// level and its screens and fades out, as the screens fade.
/// </summary>
internal sealed class Parting : Component
{
    private RawImage picture = null!;
    private CanvasGroup group = null!;

    /// <summary>The frame after which the picture begins to fade; 0 while it is not waiting.</summary>
    private int fadesAfterFrame;

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        picture = Object.Get<RawImage>("Picture");
        group = Object.Get<CanvasGroup>();
        Ui.MakeInvisible(group);
    }

    /// <summary>Fades the picture that the player saw last out, over a screen that has just taken its place.</summary>
    public void Part()
    {
        if (Host.Current.Display?.Capture() is not { } last)
            return;

        // It stands for the screen as seen, which is opaque whatever the drawing left in the alpha.
        byte[] pixels = last.Pixels;
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        picture.Texture = Texture.OnDisplay(last.Width, last.Height, pixels);

        // Only a picture: what lies beneath answers from the first frame.
        Ui.MakeVisible(group);
        group.BlocksPointer = false;
        fadesAfterFrame = Time.FrameCount + 1;
    }

    protected override void LateFrame()
    {
        // The first frame of the whole level takes long to draw, and a fade that ran through it was over by the next.
        if (fadesAfterFrame > 0 && Time.FrameCount >= fadesAfterFrame)
        {
            fadesAfterFrame = 0;
            Ui.FadeOut(group);
        }

        // The picture is let go once it has faded.
        if (!Ui.IsActive(Object) && picture.Texture is not null)
            picture.Texture = null;
    }
}
