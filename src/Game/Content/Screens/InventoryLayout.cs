/*
 * Builds the gem and key counters and, under a separate element, the particles that fly to them.
 * Counters and targets take their place from the same row number and icon inset, so a target stays
 * on its icon when either changes. The force fields sit at the targets, and the effects manager
 * goes on the common parent of targets and emitters.
 */
namespace Steplings.Content;

/// <summary>The gem and key counters, and what flies to them.</summary>
internal static class InventoryLayout
{
    private const int GEM_ROW = 0;
    private const int KEY_ROW = 1;

    /// <summary>From a counter's left edge to the middle of its icon.</summary>
    private const float ICON_INSET = 22;

    public static void Build(SceneObject canvas)
    {
        var inventory = canvas.AddElement("Inventory").Stretched();
        AddCounter(inventory, "Gems", "gem", GEM_ROW).With(new GemGroup());
        AddCounter(inventory, "Keys", "key", KEY_ROW).With(new KeyGroup());

        var effects = canvas.AddElement("InventoryEffects").Stretched();
        effects.AddElement("GemParticleSystems").AddElement("GemParticles").With(FlyingGems());
        AddTarget(effects, "GemForceFields", GEM_ROW).AddElement("GemForceField")
            .With(new ForceField { Strength = 8500, Delay = 0.22f });

        // Kept in a variable because the key's emitter lists this field in its Fields, so the
        // target has to be made before the emitter.
        var keyField = AddTarget(effects, "KeyForceField", KEY_ROW)
            .Add(new ForceField { Strength = 2600, Delay = 0.2f });
        effects.AddElement("KeyParticles").With(FlyingKey(keyField));
        effects.Add<InventoryEffectsManager>();
    }

    private static SceneObject AddCounter(SceneObject inventory, string name, string icon, int row)
    {
        var counter = inventory.AddElement(name).AtCounterSlot(row).With(new CanvasGroup());
        counter.AddPill("Pill", TopBar.COUNTER_WIDTH, TopBar.COUNTER_HEIGHT);
        counter.AddIcon("Icon", icon, 64).At(Anchor.Left, ICON_INSET, 0);
        // The icon, 64 wide and centred 22 from the left edge, ends at 54; the text starts just
        // past it at 56.
        counter.AddText("Text", "0", 31).Stretched(new Edges(56, 0, 14, 0));
        return counter;
    }

    /// <summary>A point on a counter's icon.</summary>
    private static SceneObject AddTarget(SceneObject effects, string name, int row)
    {
        var target = effects.AddElement(name).AtCounterSlot(row).Sized(0, 0);
        // Moves the point from the counter's middle to its icon: a counter 160 wide would give 22
        // - 80 = -58.
        target.Rect.AnchoredPosition += new Vector2(ICON_INSET - TopBar.COUNTER_WIDTH / 2, 0);
        return target;
    }

    /// <summary>
    /// A gem springs from 0.3 of its size to full size in 0.04 of its 4 second life, or 0.16 s,
    /// then shrinks to 0.7.
    /// </summary>
    private static ParticleEmitter FlyingGems() => new()
    {
        Material = Celebration.ParticleMaterial("icons/gem"),
        Shape = EmitterShape.Circle((0, 24)),
        MaxParticles = 300,
        Speed = (380, 820),
        Drag = 2.6f,
        Size = (44, 62),
        SizeOverLife = new Curve(new(0, 0.3f, 30), new(0.04f, 1), new(1, 0.7f)),
        Rotation = (-20, 20),
        Spin = (0, 70),
        Lifetime = 4,
        UsesRealTime = true,
    };

    /// <summary>
    /// The key reaches its full 110 after 0.2 s (0.05 of 4 s), shrinks to 66 by 1 s and keeps that
    /// size to the end.
    /// </summary>
    private static ParticleEmitter FlyingKey(ForceField field) => new()
    {
        Material = Celebration.ParticleMaterial("icons/key"),
        Shape = EmitterShape.Circle(fan: 0),
        MaxParticles = 10,
        Fields = [field],
        Speed = 260,
        Drag = 2,
        Size = 110,
        SizeOverLife = new Curve(new(0, 0.5f, 15), new(0.05f, 1), new(0.25f, 0.6f), new(1, 0.6f)),
        Lifetime = 4,
        UsesRealTime = true,
    };
}
