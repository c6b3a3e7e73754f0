/*
 * Builds the chest room's screen under the given canvas: two best-prize slots over a three by
 * three cabinet of chests, with the keys and the buttons below. Build creates the screen first and
 * hands it, or the panel on it, to helpers that each add one part. The helpers share only the
 * constants, and objects are passed down as parents. Press handlers are null here, and the rewards
 * and effects start hidden, so this code fixes places, looks and names while the attached
 * components hold the behaviour.
 */
using static Halvorn.Framework.AnimatedUiElement;

namespace Steplings.Content;

internal static class ChestRoomLayout
{
    private const float CELL_SIZE = 160;
    private const float CELL_PITCH = 168;
    private const int COLUMNS = 3;

    /// <summary>Where the keys and, once they are spent, the buttons that take their place stand.</summary>
    private const float KEYS_Y = -450;

    public static void Build(SceneObject canvas)
    {
        var screen = canvas.AddScreen(new ChestRoomMenu()).Object;
        screen.AddBackdrop(Theme.Violet.Bevel);

        // The best prizes and the cabinet are children of this panel, so its PopIn carries them
        // together. The keys and buttons hang on the screen itself and stay out of that movement.
        var panel = screen.AddElement("Panel").At(0, -30).With(new PopIn());
        AddBestPrizes(panel);
        var cabinet = panel.AddPanel("ChestRect", 536, 590);
        cabinet.AddRibbon("Title", Theme.Red, 340, 76).At(Anchor.Top, 0, -2).AddCaption("", 38).InRoomTable("title");
        AddChests(cabinet);

        AddKeys(screen);
        AddButtons(screen);
    }

    /// <summary>
    /// Prefixes the key, so "title" is looked up as "chest-room.title" in the menu's table.
    /// </summary>
    private static SceneObject InRoomTable(this SceneObject label, string key) =>
        label.Localized($"chest-room.{key}", ChestRoomMenu.TABLE);

    private static void AddBestPrizes(SceneObject panel)
    {
        var bar = panel.AddElement("TopBar").At(0, 428);
        bar.AddRays(620, Theme.Violet.Rim with { A = 0.7f });
        // The row lays out slot, title, slot: 148 + 16 + 176 + 16 + 148 makes 504, which keeps it
        // within the cabinet's width of 536.
        var row = bar.AddElement("SpecialRewards").With(new HorizontalLayout { Spacing = 16 });
        AddBestPrize(row);
        row.AddText("Title", "", 40).At(0, 0).Sized(176, 120).Tinted(Theme.Gold.Face);
        AddBestPrize(row);
    }

    private static void AddBestPrize(SceneObject row)
    {
        var slot = row.AddPlate("Slot", Theme.Gold, 148, 148, radius: 34).With(new ChestRoomSpecialRewardController());
        slot.AddRounded("Well", Theme.Cream, 26).Stretched(new Edges(9, 17, 9, 9));
        slot.AddElement("ScaleSphere").Sized(104, 104);
        slot.AddElement("Item").At(0, 4);
    }

    /// <summary>The wells lie behind all chests, so that a key can fly across them.</summary>
    private static void AddChests(SceneObject cabinet)
    {
        // Wells and chests take the same x and y under two parents, so both parents need the same
        // offset, or the chests would stand beside their wells.
        var wells = cabinet.AddElement("Wells").At(0, -14);
        var blocks = cabinet.AddElement("Blocks").At(0, -14);
        var (sparkle, star) = (Celebration.ParticleMaterial("kit/sparkle"), Celebration.ParticleMaterial("icons/star"));
        // Fills the grid row by row from the top left. For i = 5 the column is 2 and the row 1,
        // which gives x = 168, y = 0 and the name "Chest6".
        for (int i = 0; i < COLUMNS * COLUMNS; i++)
        {
            (float x, float y) = ((i % COLUMNS - 1) * CELL_PITCH, (1 - i / COLUMNS) * CELL_PITCH);
            // Each call returns the element it added, so the glow lies in the floor and the floor
            // in the well. The floor stops 6 short of the top, where the well's bevel tone shows
            // as a sunken edge.
            wells.AddRounded("Well", Theme.Blue.Bevel, 28).At(x, y).Sized(CELL_SIZE, CELL_SIZE)
                .AddRounded("Floor", Theme.Blue.Face, 26).Stretched(new Edges(0, 0, 0, 6))
                .AddPicture("Glow", "kit/glow").Stretched();

            var block = blocks.AddElement($"Chest{i + 1}").At(x, y).Sized(CELL_SIZE, CELL_SIZE);
            AddChest(block);
            AddEffects(block, sparkle, star);
            AddReward(block);
            block.Add<ChestRoomChestController>();
        }
    }

    private static void AddChest(SceneObject block)
    {
        var button = block.AddElement("Button").Stretched().Pressable(null);
        button.AddPicture("Shadow", "chest-room/shadow").At(0, -48);
        ChestModel.AddTo(new SceneObject("Model", button)
        {
            LocalPosition = new Vector3(0, -44, 0),
            LocalRotation = Quaternion.Euler(-20, 0, 0) * Quaternion.Euler(0, 17, 0),
            LocalScale = new Vector3(0.92f),
        });
    }

    private static void AddEffects(SceneObject block, Material sparkle, Material star)
    {
        // Both fountains wait under one hidden parent, so neither is seen until that parent is
        // shown.
        var effects = block.AddElement("Effects").Hidden();
        effects.AddElement("Default").At(0, 10)
            .With(Fountain(sparkle, count: 22, speed: 620, [Color.White, Theme.Gold.Face, Theme.Gold.Rim]));
        effects.AddElement("Special").At(0, 10).With(Fountain(star, count: 18, speed: 900, [Color.White]));
    }

    /// <summary>
    /// One burst throws out all the particles, and MaxParticles equals its count so that none is
    /// cut off. Speeds spread from a third of the given value up to it, so 620 gives about 207 to
    /// 620. Each particle grows from 0.4 to full size in the first fifth of its life, then shrinks
    /// to nothing.
    /// </summary>
    private static ParticleEmitter Fountain(Material material, int count, float speed, Color[] palette) => new()
    {
        Material = material,
        Palette = palette,
        Shape = EmitterShape.Circle((0, 24), fan: 130),
        Bursts = [new(count)],
        MaxParticles = count,
        Speed = (speed / 3, speed),
        Drag = 2.5f,
        Gravity = 600,
        Lifetime = (0.6f, 1.1f),
        Size = (28, 52),
        Spin = (60, 240),
        SizeOverLife = new Curve(new(0, 0.4f), new(0.2f, 1), new(1, 0)),
        UsesRealTime = true,
    };

    private static void AddReward(SceneObject block)
    {
        var reward = block.AddElement("Reward").Hidden().With(new PopIn());
        reward.AddElement("ScaleSphere").Sized(118, 118);
        reward.AddElement("Special").At(0, -3);

        var gem = reward.AddElement("Gem");
        // The count sits a little apart below the pile, whose lowest tips would touch its figures.
        gem.AddGemPile("Pile", rows: 2, gemSize: 60).At(0, 26);
        gem.AddText("Text", "", 42).At(0, -50).Sized(140, 52);
    }

    private static void AddKeys(SceneObject screen)
    {
        screen.AddText("KeysText", "", 38).At(0, -362).Sized(480, 50).InRoomTable("keys").With(new CanvasGroup())
            .With(new WhileAnyLit { Row = "Keys" });
        // The buttons that follow the last key come in where the keys go, each large enough to cover them.
        screen.AddPill("Keys", 376, 116).At(0, KEYS_Y).With(new CanvasGroup()).With(new Cutout()).With(new KeysGiveWay())
            .WithKeys(size: 92, pitch: 104);
    }

    private static void AddButtons(SceneObject screen)
    {
        // At 392 by 120 it reaches past the keys' pill of 376 by 116 on all sides. Change either
        // size with the other in mind.
        var refill = screen.AddAdButton("KeyRefillButton", 392, 120, null).At(0, KEYS_Y)
            .Animated(Importance.HIGH).With(new CanvasGroup());
        // The key icon, 86 wide and centred 80 from the right edge, reaches 123 inwards, so the
        // caption's right inset of 126 just clears it.
        refill.AddCaption($"+{ChestRoomManager.MAX_KEYS}", 56).Stretched(new Edges(116, 9, 126, 0));
        refill.AddIcon("Key", "key", 86).At(Anchor.Right, -80, 5);

        // Quieter than the refill in its colour and size, but lettered to be read: small, it read as small print.
        screen.AddButton("NoThanksButton", Theme.Blue, 340, 86, null).At(0, -570).With(new CanvasGroup())
            .AddCaption("").InRoomTable("no-thanks");
        screen.AddButton("NextButton", Theme.Green, 392, 120, null).At(0, KEYS_Y).Animated(Importance.HIGH)
            .With(new CanvasGroup()).AddCaption("").InRoomTable("next");
    }
}
