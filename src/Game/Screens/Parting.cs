namespace Steplings;

/// <summary>
/// Lets the road map fade away over the level that it opens, where it went in one frame, and the skins screen's
/// preview and the level into each other. The map leaves at once when its level is tapped; a second camera of the map
/// keeps a small copy of its picture while it shows, and that copy stays in front of the level and its screens and
/// fades out, as the screens fade. The skins screen leaves the display's last picture in the same place.
/// </summary>
internal sealed class Parting : Component
{
    /// <summary>The copy's pixels to the picture's: a picture that fades needs no more.</summary>
    private const float SCALE = 0.5f;

    private Camera copier = null!;
    private RawImage picture = null!;
    private CanvasGroup group = null!;

    /// <summary>The frame after which the copy begins to fade; 0 while it is not waiting.</summary>
    private int fadesAfterFrame;

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        copier = RoadMap.instance.Object.Get<Camera>("Camera/Copier");
        picture = Object.Get<RawImage>("Picture");
        group = Object.Get<CanvasGroup>();
        Ui.MakeInvisible(group);
    }

    /// <summary>Fades the map's last picture out: the map has just closed.</summary>
    public void Part()
    {
        if (copier.Target is { } target)
            Show(target, withHint: true);
    }

    /// <summary>Fades the picture that the player saw last out, over a screen that has just taken its place.</summary>
    public void PartFromLastPicture()
    {
        if (Host.Current.Display?.Capture() is not { } last)
            return;

        // It stands for the screen as seen, which is opaque whatever the drawing left in the alpha.
        byte[] pixels = last.Pixels;
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        Show(Texture.OnDisplay(last.Width, last.Height, pixels), withHint: false);
    }

    private void Show(Texture shown, bool withHint)
    {
        picture.Texture = shown;
        Object.Child("Hint").SetActive(withHint);

        // Only a picture: what lies beneath answers from the first frame.
        Ui.MakeVisible(group);
        group.BlocksPointer = false;
        fadesAfterFrame = Time.FrameCount + 1;
    }

    /// <summary>Keeps the copy as large as the picture allows, for the frame in which the map closes.</summary>
    protected override void LateFrame()
    {
        // The first frame of the whole level takes long to draw, and a fade that ran through it was over by the next.
        if (fadesAfterFrame > 0 && Time.FrameCount >= fadesAfterFrame)
        {
            fadesAfterFrame = 0;
            Ui.FadeOut(group);
        }

        // A picture of the display is let go once it has faded.
        if (!Ui.IsActive(Object) && picture.Texture is { } held && held != copier.Target)
            picture.Texture = null;

        if (!copier.IsLive)
            return;

        var size = Vector2.Max(Vector2.One, Vector2.Round(Host.Current.Device.Size * SCALE));
        if (copier.Target is { } target && target.Width == (int)size.X && target.Height == (int)size.Y)
            return;

        copier.Target = new RenderTexture((int)size.X, (int)size.Y);
        picture.Texture = copier.Target;
    }
}
