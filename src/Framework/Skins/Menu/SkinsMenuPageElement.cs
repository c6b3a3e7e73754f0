/*
 * Shows one skin in the skins screen and lets the player put it on. SkinsMenu copies the cell and
 * calls Init at once; BeforeFirstFrame then finds the children and sets the starting look. From
 * there Frame reads the skin's state anew and adjusts marks, dimming and glow, so an unlock or a
 * change of skin needs no message to the cell. A click goes to SkinsManager, and the next Frame
 * shows its effect.
 */
namespace Halvorn.Framework;

/// <summary>The cell of one skin: its model, and whether it is locked, new or worn.</summary>
public sealed class SkinsMenuPageElement : Component
{
    /// <summary>How fast the model of an unlocked skin turns, in degrees a second.</summary>
    public const float BALL_ROTATION_SPEED_UNLOCKED = 60;

    /// <summary>How fast the model of a locked skin turns, in degrees a second.</summary>
    public const float BALL_ROTATION_SPEED_LOCKED = 60;

    public const float SELECTION_GLOW_ALPHA_CHANGE_SPEED = 4;
    public const float OUTLINE_FADE_DURATION = 0.15f;
    private const float LOCKED_ALPHA = 0.5f;

    public static readonly Color SELECTED_OUTLINE_COLOR = Color.Hex(0x71FBF9);
    public static readonly Color UNSELECTED_OUTLINE_COLOR = Color.Hex(0xFFB930);

    /// <summary>How a skin's model idles in its cell.</summary>
    public enum SkinAnimation
    {
        NONE,
        ROTATE,
        SWAY,
    }

    private string type = "";
    private SkinAnimation skinAnimation;
    private SceneObject item = null!;
    private SceneObject checkMark = null!;
    private SceneObject notification = null!;
    /// <summary>
    /// Null when the cell has no "Ad" child, so its uses are guarded.
    /// </summary>
    private SceneObject? ad;
    private SceneObject lockOverlay = null!;
    private CanvasGroup canvasGroup = null!;
    private CanvasGroup selectionGlow = null!;
    private Image outline = null!;
    /// <summary>
    /// The state the outline was last tweened towards. It starts false, which matches the
    /// unselected colour set in BeforeFirstFrame.
    /// </summary>
    private bool isOutlineSelected;

    public UnlockableSkin skin { get; private set; } = null!;

    public SkinChallenge challenge { get; private set; } = null!;

    private bool isWorn => SkinsManager.instance.GetCurrentSkin(type) == skin;

    /// <summary>Makes this the cell of a skin, named after it, and puts the skin's model in.</summary>
    public void Init(string pack, string id, SkinAnimation animation)
    {
        (type, Object.Name, skinAnimation) = (pack, id, animation);
        // Both ids must belong to a known skin: a null from either lookup is let through here and
        // would fail later, when Frame reads skin.locked.
        skin = SkinsManager.instance.FindSkin(pack, id)!;
        challenge = SkinsManager.instance.FindChallenge(pack, id)!;
        item = Object.Child("Skin");
        // "None" appears just when Fit returns null instead of a model. The first child of "Skin"
        // serves as the measure for the model's size.
        item.Child("None").SetActive(SkinModels.Fit(pack, skin, item, sizeReference: item.Children[0]) is null);
    }

    public string GetId() => skin.id;

    public string GetSkinType() => type;

    /// <summary>
    /// Init must have run by now, since UpdateMaterials reads the skin and Sway needs the item.
    /// </summary>
    protected override void BeforeFirstFrame()
    {
        (checkMark, notification) = (Object.Child("CheckMark"), Object.Child("Notification"));
        (ad, lockOverlay) = (Object.FindChild("Ad"), Object.Child("LockOverlay"));
        (canvasGroup, selectionGlow) = (Object.Get<CanvasGroup>(), Object.Get<CanvasGroup>("Button/SelectionGlow"));
        outline = Object.Get<Image>("Button/Outline");
        Object.GetBelow<Button>().Clicked += OnClicked;

        // Both marks start hidden, so that the first Frame brings in those that apply with their
        // appear animation.
        checkMark.SetActive(false);
        notification.SetActive(false);
        (selectionGlow.Alpha, outline.Color) = (0, UNSELECTED_OUTLINE_COLOR);
        UpdateMaterials();
        if (skinAnimation == SkinAnimation.SWAY)
            SkinModels.Sway(item);
    }

    protected override void Frame()
    {
        // Looked up once and handed on, so that check mark, glow and outline agree within a frame.
        bool isWorn = this.isWorn;
        ShowMark(checkMark, isWorn);
        // A skin counts as new while it is unlocked but has never been selected.
        ShowMark(notification, skin is { locked: false, selectedOnce: false });
        UpdateMaterials();
        UpdateSelection(isWorn);
        if (skinAnimation != SkinAnimation.ROTATE)
            return;
        float speed = skin.locked ? BALL_ROTATION_SPEED_LOCKED : BALL_ROTATION_SPEED_UNLOCKED;
        // Multiplying from the left turns the model about the upright axis, even if the model
        // itself is tilted. At 60 degrees a second, a frame of 1/60 s adds 1 degree; unscaled time
        // keeps it turning when game time is slowed or stopped.
        item.Rotation = Quaternion.Euler(0, speed * GameTime.UnscaledDeltaTime, 0) * item.Rotation;
    }

    private static void ShowMark(SceneObject mark, bool isShown)
    {
        // Frame calls this continually; without this check the appear animation would restart each
        // time.
        if (mark.IsActiveSelf == isShown)
            return;

        mark.SetActive(isShown);
        if (isShown)
            Ui.PlayAppearAnimation(mark);
    }

    public void OnClicked()
    {
        if (skin.locked)
            return;

        // A click on the skin already worn is taken as a confirmation and closes the screen.
        if (isWorn)
        {
            SkinsMenu.instance.OnBackButtonPressed();
            return;
        }

        SkinsManager.instance.SetCurrentSkin(type, skin.id);
        SkinsMenuPagesManager.instance.UpdateTabs(justOpened: false);
    }

    public void UpdateMaterials()
    {
        ad?.SetActive(skin.locked);
        lockOverlay.SetActive(skin.locked);
        canvasGroup.Alpha = skin.locked ? LOCKED_ALPHA : 1;
    }

    private void UpdateSelection(bool isWorn)
    {
        // At 4 a second the glow needs 0.25 s for a full fade, in or out.
        selectionGlow.Alpha += (isWorn ? 1 : -1) * SELECTION_GLOW_ALPHA_CHANGE_SPEED * GameTime.UnscaledDeltaTime;
        // The tween starts on a change alone; restarted in each frame, it would never get to run
        // its 0.15 s.
        if (isWorn == isOutlineSelected)
            return;

        isOutlineSelected = isWorn;
        Tween.KillAll(outline);
        outline.TweenColor(isWorn ? SELECTED_OUTLINE_COLOR : UNSELECTED_OUTLINE_COLOR, OUTLINE_FADE_DURATION)
            .Eased(Ease.Linear).InRealTime();
    }
}
