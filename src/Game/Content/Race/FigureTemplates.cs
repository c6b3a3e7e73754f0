namespace Steplings.Content;

/// <summary>The player's figure and a rival's, which differ in what moves them.</summary>
internal static class FigureTemplates
{
    /// <summary>With half a block's depth it exceeds the distance at which a rival thinks it has arrived.</summary>
    private const float COLLECTOR_RADIUS = 0.8f;

    /// <summary>How much larger than modelled a racer is, so that it stands out among the blocks.</summary>
    private const float STATURE = 1.3f;

    /// <summary>Takes no shadow: the stack on the back would lay stripes over the body that move at every step.</summary>
    private static readonly Material skin = new()
    {
        Name = "Racer",
        ReceivesShadows = false,
        ShadeTint = RacerColors.SHADE_TINT,
    };

    /// <summary>Until the figure takes its colour, which then tints the shape.</summary>
    private static readonly Color seenThroughColor = new(1, 1, 1, 0.8f);

    private static RivalConfig rivals => ConfigFiles.Load<RivalConfig>("rivals");

    public static SceneObject Player() => Template.Create("Player", root =>
    {
        Assemble(root, new PlayerCharacter { groundLayer = Layers.Ground }, LevelPool.PLAYER);
        Outline(root.Get<Character>());

        // Less than the capsule's radius, so that it cannot touch a step behind a wall.
        AddCraftor(root, reach: 0.3f, depth: 0.5f);
        root.Layer = Layers.Player;
        root.Add(new CapsuleMover { Center = Vector3.Up * 0.9f, Radius = 0.4f, Height = 1.8f });
        root.Add(new NavObstacle { Radius = rivals.AvoidanceRadius });
        root.Add<StepInterpolation>();
    });

    public static SceneObject Rival() => Template.Create("Rival", root =>
    {
        Assemble(root, new NonPlayerCharacter(), LevelPool.NON_PLAYER);

        // No wall stops a rival: it must notice a missing step in time, also one that lies lower on a way down.
        AddCraftor(root, reach: 0.48f, depth: 0.9f);
        root.Add(new NavAgent
        {
            Speed = rivals.Speed,
            Acceleration = rivals.Acceleration,
            TurnRate = rivals.TurnRate,
            Radius = rivals.AvoidanceRadius,
        });
        root.Add<StepInterpolation>();
    });

    private static void Assemble(SceneObject root, Character character, string poolId)
    {
        character.characterModels = Cast.AddTo(root, skin);
        root.Child("Model").LocalScale = new Vector3(STATURE);
        character.originalMaterial = skin;
        character.nameTransform = AddName(root);
        character.knockoutStars = RaceEffects.AddKnockoutStars(root, height: 2.05f * STATURE);
        character.bang = new SceneObject("Bang", root).Add(RaceEffects.Bang());
        character.splashParticle = new SceneObject("Splash", root).Add(RaceEffects.Splash());
        character.collector = AddCollector(root);
        (character.boneLayer, character.craftLayer) = (LayerMask.Of(Layers.Bones, Layers.PlayerBones), Layers.Steps);

        root.Add(new ReusableObject { id = poolId });
        root.Add<RagdollController>();
        root.Add(character);
    }

    /// <summary>
    /// Sets the figure off from steps and blocks of its own colour, and keeps it in sight behind whatever stands
    /// before it, its own stack first of all: what is hidden shows as a pale shape, and the ring goes round it too.
    /// </summary>
    private static void Outline(Character character)
    {
        foreach (var model in character.characterModels)
        {
            var skin = model.Object.Child("Skin");
            skin.Add(new OutlinedObject
            {
                OutlineMode = OutlinedObject.Mode.OutlineAndSilhouette,
                OutlineColor = Theme.Ink,
                OutlineWidth = 2.2f,
            });
            skin.Add(new SeenThrough { Color = seenThroughColor });
        }
    }

    private static SceneObject AddName(SceneObject root)
    {
        var name = new SceneObject("Name", root) { LocalPosition = Vector3.Up * 2.7f * STATURE };
        var label = new SceneObject("Text", name).Add(new WorldLabel
        {
            FontSize = 0.48f,
            MaxWidth = 2.4f,
            FacesCamera = true,
            IsLiteral = true,
            OutlineWidth = 0.12f,

            // A rival on the far stage would otherwise wear a name of a few pixels that nobody can read, and in a small
            // window every name would blur.
            MinimumScreenSize = 0.014f,
            MinimumPixelSize = 12,

            // Held at its least size, the outline would be a pixel or so, and white letters on a pale floor would read
            // pale; two pixels of their racer's dark colour keep them set off.
            MinimumOutlinePixels = 2,
        });

        // A stack soon grows higher than the name, and must not cut it in two.
        (label.Material.DepthTest, label.Material.Queue) = (DepthTest.Always, sbyte.MaxValue);
        name.Add(new NameAtFinish { text = label.Object });
        return name;
    }

    private static SceneObject AddCollector(SceneObject root)
    {
        var collector = new SceneObject("Collector", root) { Layer = Layers.Collectors };
        collector.Add(new SphereCollider { Center = Vector3.Up * 0.3f, Radius = COLLECTOR_RADIUS, IsTrigger = true });
        collector.Add<CharacterCollector>();
        return collector;
    }

    /// <param name="depth">How far below the feet the volume ends.</param>
    private static void AddCraftor(SceneObject root, float reach, float depth)
    {
        const float top = 0.6f;
        var craftor = new SceneObject("Craftor", root) { Layer = Layers.Craftors };
        var center = Vector3.Up * (top - depth) / 2;
        craftor.Add(new CapsuleCollider { Center = center, Radius = reach, Height = top + depth, IsTrigger = true });
        craftor.Add<CharacterCraftor>();
    }
}
