namespace Halvorn.Engine;

/// <summary>Something that cameras draw, once for each of its materials.</summary>
public abstract class Renderer : Component
{
    private static readonly RuntimeLocal<List<Renderer>> live = new(() => []);

    [RunningState]
    private int liveIndex;

    /// <summary>The live renderers, in no particular order.</summary>
    public static IReadOnlyList<Renderer> Live => live.Value;

    public List<Material> Materials { get; set; } = [];

    /// <summary>The first material, which is shared with whoever else uses it.</summary>
    public Material Material
    {
        get => Materials[0];
        set
        {
            if (Materials.Count == 0)
                Materials.Add(value);
            else
                Materials[0] = value;
        }
    }

    public bool CastsShadows { get; set; } = true;

    /// <summary>The box round what is drawn, in the world. Also known for templates and inactive objects.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>
    /// A box that holds all that is drawn this frame; a camera that does not see it skips the renderer.
    /// </summary>
    public virtual Bounds DrawnBounds => Bounds;

    protected override void Enabled()
    {
        liveIndex = live.Value.Count;
        live.Value.Add(this);
    }

    protected override void Disabled()
    {
        var list = live.Value;
        list[liveIndex] = list[^1];
        list[liveIndex].liveIndex = liveIndex;
        list.RemoveAt(list.Count - 1);
    }
}
