namespace Steplings.Content;

internal static class RouletteMenuLayout
{
    private const string TABLE = "Halvorn.Framework.Roulette";

    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new RouletteMenu());
        var screen = menu.Object;
        screen.AddBackdrop(Theme.Violet.Bevel);
        AddWheel(screen).At(0, 40);
        screen.AddRibbon("Title", Theme.Red, 400, 92).At(0, 432).Animated()
            .AddCaption("", 46).Localized("roulette.title", TABLE);

        screen.AddButton("SpinButton", Theme.Green, 360, 104, menu.OnSpinPressed).At(0, -400)
            .Animated(AnimatedUiElement.Importance.HIGH).With(new CanvasGroup())
            .AddCaption("").Localized("roulette.spin", TABLE);
        screen.AddAdButton("ExtraSpinButton", 380, 104, menu.OnExtraSpinPressed).At(0, -400).With(new CanvasGroup())
            .AddCaption("", 40).Localized("roulette.extra-spin", TABLE);

        // The digits blink once the spin is due: in green, which says "go" where red would sound an alarm. They read
        // only without an outline and on nearly black.
        var time = screen.AddCountdown(240, 32, Color.Hex(0x150B3D)).At(0, -548).Animated();
        time.Get<Label>("Text").OutlineWidth = 0;
        time.Get<CountdownClock>().DueColor = Theme.Green.Face;
        time.AddText("Caption", "", 30).At(0, 56).Sized(460, 38).Localized("roulette.next", TABLE)
            .With(new DueCaption { CountingKey = "roulette.next", DueKey = "roulette.ready" });

        screen.AddIconButton("BackButton", Theme.Blue, "back", TopBar.BUTTON_SIZE, menu.OnBackPressed).AtButtonSlot()
            .With(new CanvasGroup());
        screen.AddSkinPrizeHelpers(modelSize: 96);
    }

    private static SceneObject AddWheel(SceneObject screen)
    {
        var wheel = screen.AddElement("Roulette").With(new CanvasGroup()).Animated();
        var back = wheel.AddElement("Base");
        back.AddRays(1100, Color.White with { A = 0.4f });
        back.AddElement("ParticleSystem").With(Halo());
        back.AddPicture("Stand", "roulette/stand").At(0, -274);

        var parts = wheel.AddPicture("Parts", "roulette/face");
        foreach (var (index, prize) in Roulette.instance.Config.prizes.Index())
            AddPart(parts, prize).Tilted(-index * RouletteConfig.PART_ANGLE);
        parts.AddPicture("Effects", "roulette/blur").With(new CanvasGroup { Alpha = 0 });

        wheel.AddPicture("Rim", "roulette/rim");
        wheel.AddPicture("Hub", "roulette/hub").At(0, -2);
        wheel.AddPicture("Pointer", "roulette/pointer").At(0, 256);
        return wheel;
    }

    /// <summary>A part as it stands under the pointer, with its origin at the hub.</summary>
    private static SceneObject AddPart(SceneObject parts, Roulette.PrizeData prize)
    {
        var part = parts.AddElement("Part").With(new RoulettePart());
        var gem = part.AddElement("Gem");
        // A count turned upright on a slanted part reaches further along it than one that lies along it, so the
        // gems keep to the wide outer end and the count to the inner one, clear of each other at every turn.
        gem.AddGemPrize(prize.count, 74).At(0, 186);
        gem.AddText("Count", "", 36).At(0, 106).Sized(80, 44).With(new ReadsUpright());
        part.AddSkinPrize(140).At(0, 158);
        // It dims the part only a little: a tick that springs up when the part pays says that it has been won. The
        // tick lies on the prize rather than between the hub and the count, where there is no room for it and it
        // covered the count's lower half.
        var used = part.AddPicture("UsedOverlay", "roulette/part").Pivoted(Anchor.Bottom).Hidden();
        used.AddPlate("Won", Theme.Green, 58, 58, radius: 29, bevel: 4).At(Anchor.Bottom, 0, 186).With(new PopIn())
            .AddIcon("Icon", "check", 44).At(0, 1);
        return part;
    }

    private static ParticleEmitter Halo() => new()
    {
        Material = Celebration.ParticleMaterial("kit/sparkle"),
        Shape = EmitterShape.Circle(radius: (250, 270)),
        Rate = 16,
        Loops = true,
        Speed = (40, 90),
        Lifetime = (1.2f, 2),
        Size = (22, 48),
        SizeOverLife = new Curve(new(0, 0.6f), new(0.5f, 1), new(1, 0)),
        Palette = [Color.White, Theme.Gold.Rim],
        CarriesParticles = true,
        UsesRealTime = true,
    };
}
