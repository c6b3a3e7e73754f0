namespace Steplings;

/// <summary>How a figure looks: its body model, its colour, its name and its hat.</summary>
internal sealed class FigureLooks : IComponentPart
{
    private const float NAME_SHADE = 0.62f;

    /// <summary>
    /// How far towards white the hidden part goes while the figure carries blocks: its own stack, of its
    /// own colour, is then what hides it most, and a shape of that very colour would melt into the column.
    /// </summary>
    private const float STEP_BEHIND_STACK = 0.3f;

    private bool isStepped;

    private Character figure = null!;

    public FigureLooks(Character figure) => this.figure = figure;

    /// <summary>For a copy of the figure, which takes the fields of the original.</summary>
    private FigureLooks() { }

    /// <summary>The material that shows the colour: the template's, and then the figure's own copy.</summary>
    public Material OriginalMaterial { get; set; } = null!;

    public CharacterModel ActiveModel { get; private set; } = null!;

    public Color Color { get; private set; }

    private WorldLabel nameLabel => figure.nameTransform.Get<WorldLabel>("Text");

    /// <summary>The body that the template shows.</summary>
    public void PutOnFirstModel() => ActiveModel = figure.characterModels[0];

    /// <summary>Changes the body; the hat comes along.</summary>
    /// <returns>
    /// Whether another body was put on: not for the one in use or an unknown one, nor while the body in use has nowhere
    /// for a hat.
    /// </returns>
    public bool SwitchModel(string id)
    {
        if (ActiveModel.SwitchTo(id, figure.characterModels) is not { } chosen)
            return false;

        ActiveModel = chosen;
        return true;
    }

    public void SetColor(Color color)
    {
        Color = color;
        OriginalMaterial = Dressing.Recolor(figure.Object, OriginalMaterial, color);
        PaintSeenThrough();

        // A costume and a hat may leave little of the body to be seen.
        nameLabel.OutlineColor = Color.Lerp(color, Color.Black, NAME_SHADE);
    }

    /// <summary>Sets the hidden part a step lighter while the figure carries blocks, and back after.</summary>
    public void FollowStack(bool carries)
    {
        if (carries == isStepped)
            return;

        isStepped = carries;
        PaintSeenThrough();
    }

    /// <summary>
    /// Where something hides it, the figure shows flat inside its ring: one whole figure, and neither the facets of
    /// gems nor the seams of blocks show through it. With nothing carried it keeps its own colour, rather than read as
    /// one with a paler half; behind its stack it goes a step lighter, so that it stands apart from the blocks.
    /// </summary>
    private void PaintSeenThrough()
    {
        var shade = isStepped ? Color.Lerp(Color, Color.White, STEP_BEHIND_STACK) : Color;
        foreach (var shape in figure.Object.Child("Model").FindAllBelow<SeenThrough>(includeInactive: true))
            shape.Color = shade with { A = 1 };
    }

    public void SetName(string name) => nameLabel.Text = name;

    public void SetHat(UnlockableSkin skin) => ActiveModel.PutOnHat(skin);

    public static UnlockableSkin RandomSkin(string type) =>
        SkinsManager.instance.GetSkin(type, HRandom.Index(SkinsManager.instance.GetSkinCount(type)));
}
