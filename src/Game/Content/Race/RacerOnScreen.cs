namespace Steplings.Content;

/// <summary>Where a racer and the stack on its back stand in the picture, as the names keep off them.</summary>
internal static class RacerOnScreen
{
    /// <summary>
    /// The part of a racer that a name must keep off, in world units from its feet: up to the top of the head, or of a
    /// hat that stands higher.
    /// </summary>
    private const float FIGURE_HEIGHT = 2.7f;

    /// <summary>Half the widest part of a racer, its head, with the outline round it.</summary>
    private const float FIGURE_HALF_WIDTH = 0.66f;

    /// <summary>
    /// How high the legs reach, and half how deep they are: far less deep than the head, so that seen from above a box
    /// round the figure does not reach below its feet in the picture.
    /// </summary>
    private const float LEGS_HEIGHT = 0.9f, LEGS_HALF_DEPTH = 0.35f;

    /// <summary>How many of the last blocks picked up may still be flying up onto a stack at once.</summary>
    private const int FLYING_BLOCKS = 8;

    /// <summary>An area that holds nothing yet: taking in a box makes it that box.</summary>
    public static readonly Area Nowhere = new(0, 0, -1, -1);

    /// <summary>
    /// Where a racer stands on screen, from its feet to the top of its head or hat, with its ring. The head is taken as
    /// deep as it is wide: from above, its back stands higher in the picture than its crown; the legs as deep as they are.
    /// </summary>
    public static Area FigureBox(Camera camera, Character racer)
    {
        var feet = racer.Object.Position;
        float top = MathF.Max(feet.Y + FIGURE_HEIGHT, racer.activeCharacterModel.HatTop ?? float.MinValue);
        var upper = new Bounds(new Vector3(feet.X - FIGURE_HALF_WIDTH, feet.Y + LEGS_HEIGHT, feet.Z - FIGURE_HALF_WIDTH),
            new Vector3(feet.X + FIGURE_HALF_WIDTH, top, feet.Z + FIGURE_HALF_WIDTH));
        var legs = new Bounds(new Vector3(feet.X - FIGURE_HALF_WIDTH, feet.Y, feet.Z - LEGS_HALF_DEPTH),
            new Vector3(feet.X + FIGURE_HALF_WIDTH, feet.Y + LEGS_HEIGHT, feet.Z + LEGS_HALF_DEPTH));
        var box = Projected(camera, legs, Projected(camera, upper, Nowhere));
        if (box.Width < 0)
            return default;

        var margin = new Vector2(NameSpacing.FIGURE_MARGIN_PIXELS) / camera.PixelSize;
        return Area.Between(box.Min - margin, box.Max + margin);
    }

    /// <summary>
    /// Where the blocks or gems on a racer's back stand on screen, from the lowest to the top one; nothing for a racer
    /// that carries none. Running away from the camera, the stack rises over the head, and a name written across it
    /// would read as a label stuck on the blocks.
    /// </summary>
    public static Area StackBox(Camera camera, Character racer)
    {
        var blocks = racer.activeCharacterModel.CollectiblesParent.Children;
        if (blocks is not [var bottom, .., var top])
            return default;

        // A block just picked up is the last, but it flies up onto the top from below: the highest one is the top.
        var up = racer.activeCharacterModel.CollectiblesParent.Up;
        for (int i = blocks.Count - 2; i > 0 && i >= blocks.Count - FLYING_BLOCKS - 1; i--)
        {
            if (Vector3.Dot(blocks[i].Position - top.Position, up) > 0)
                top = blocks[i];
        }

        // A stack that rises out of the top of the picture counts only up to its first block beyond the top edge: one
        // that rises about as high as the camera has its highest blocks close before the lens, where they would stand
        // far out to either side in the picture, and the stack would seem to fill the picture from side to side.
        if (!Below(camera, top.Position, 1))
        {
            for (int i = 1; i < blocks.Count; i++)
            {
                if (!Below(camera, blocks[i].Position, 1))
                {
                    top = blocks[i];
                    break;
                }
            }
        }

        var box = Projected(camera, HMath.GetBounds(top), Projected(camera, HMath.GetBounds(bottom), Nowhere));
        return box.Width < 0 ? default : box;
    }

    /// <summary>
    /// Where the blocks on a racer's back that stand at the height of a box in the picture, or within its own height of
    /// it, lie on screen; nothing where none do. Only those in the picture count.
    /// </summary>
    public static Area StackAcross(Camera camera, Character racer, Area box)
    {
        var blocks = racer.activeCharacterModel.CollectiblesParent.Children;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = 0; i < blocks.Count; i++)
        {
            if (!Below(camera, blocks[i].Position, 1))
                continue;

            var block = Projected(camera, HMath.GetBounds(blocks[i]), Nowhere);
            if (block.Width >= 0 && block.Y < box.Y + 2 * box.Height && box.Y - box.Height < block.Y + block.Height)
                (min, max) = (Vector2.Min(min, block.Min), Vector2.Max(max, block.Max));
        }

        return min.X > max.X ? default : Area.Between(min, max);
    }

    /// <summary>Whether a point lies before the camera and below a height in the picture, as a share of its height.</summary>
    private static bool Below(Camera camera, Vector3 point, float height) =>
        camera.WorldToViewport(point) is { Z: var distance, Y: var y } && distance > camera.Near && y < height;

    /// <summary>
    /// The rectangle on screen that holds both what is given and a box in the world. Corners behind the camera would
    /// mirror into the picture, so they are left out; what has none before it stays empty, with a negative width.
    /// </summary>
    private static Area Projected(Camera camera, Bounds box, Area around)
    {
        var (min, max) = around.Width < 0 ? (new Vector2(float.MaxValue), new Vector2(float.MinValue))
            : (around.Min, around.Max);
        for (int corner = 0; corner < 8; corner++)
        {
            var at = camera.WorldToViewport(new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z));
            if (at.Z > camera.Near)
                (min, max) = (Vector2.Min(min, at.XY), Vector2.Max(max, at.XY));
        }

        return min.X > max.X ? Nowhere : Area.Between(min, max);
    }
}
