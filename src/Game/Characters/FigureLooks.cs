namespace Steplings;

/// <summary>How a figure looks: its body model, its colour, its name and its hat.</summary>
internal sealed class FigureLooks : IComponentPart
{
    private const float NAME_SHADE = 0.62f;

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
        // Where something hides it, the figure shows flat in its own colour inside its ring: one whole figure rather than
        // one with a paler half, and neither the facets of gems nor the seams of blocks show through it.
        var seenThrough = color with { A = 1 };
        foreach (var shape in figure.Object.Child("Model").FindAllBelow<SeenThrough>(includeInactive: true))
            shape.Color = seenThrough;

        // A costume and a hat may leave little of the body to be seen.
        nameLabel.OutlineColor = Color.Lerp(color, Color.Black, NAME_SHADE);
    }

    public void SetName(string name) => nameLabel.Text = name;

    public void SetHat(UnlockableSkin skin) => ActiveModel.PutOnHat(skin);

    public static UnlockableSkin RandomSkin(string type) =>
        SkinsManager.instance.GetSkin(type, HRandom.Index(SkinsManager.instance.GetSkinCount(type)));
}
