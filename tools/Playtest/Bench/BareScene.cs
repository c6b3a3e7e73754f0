/*
 * Builds a fixed scene and measures what each frame of it costs. The constructor gives an
 * offscreen window to the display, sets the device to the same size and calls Build once. Measure
 * then runs frames, and RunFrame adds one FrameCost for each to a shared list.
 */
using System.Diagnostics;
using static Halvorn.Engine.Solids;

namespace Steplings.Playtest;

/// <summary>
/// The renderer alone, without the game: a few lit rounded toys on stages in a hazy sky, with the sun's shadows and the
/// edge smoothing, drawn at the game's reference size. Its frame is the measure that the game's frame is held to.
/// </summary>
internal sealed class BareScene : TestHost
{
    private const int Width = 576;
    private const int Height = 1280;

    private static readonly uint[] racerColors = [0x2F9BFF, 0xFF5A6E, 0x4FD65C, 0xFFC629];

    private readonly GlWindow window;
    private readonly List<FrameCost> costs = [];

    public BareScene()
        : this(GlWindow.Offscreen(Width, Height)) { }

    /// <summary>
    /// Takes the window as a parameter because both the base constructor and the field need the
    /// same one.
    /// </summary>
    private BareScene(GlWindow window)
        : base(display: new OffscreenDisplay(window: window) { DrawsEveryFrame = true })
    {
        this.window = window;
        (Device.Width, Device.Height) = (Width, Height);
        Build();
    }

    private OffscreenDisplay Screen => (OffscreenDisplay)Display!;

    /// <summary>Draws the scene for a while, to settle the compiled shaders, then the costs of the frames after.</summary>
    public List<FrameCost> Measure(int frames)
    {
        RunFrames(30);
        // The warm-up frames are recorded like any others and must be thrown away here.
        costs.Clear();
        RunFrames(frames);
        // A copy, since the next call clears the shared list.
        return [.. costs];
    }

    protected override void RunFrame()
    {
        // Processor time covers the whole process, so with several threads at work it can exceed
        // the elapsed time. Allocations are counted for this thread alone.
        var processorTime = Environment.CpuUsage.TotalTime;
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        base.RunFrame();
        Screen.Renderer.Present();
        // Waits until the graphics commands are done; without it the time would cover little more
        // than handing them over.
        window.Gl.Finish();
        costs.Add(new FrameCost(
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            Screen.Statistics.DrawCalls,
            (Environment.CpuUsage.TotalTime - processorTime).TotalMilliseconds,
            Screen.Statistics.ShadowCasters,
            Screen.Statistics.ShadowTriangles));
    }

    private static void Build()
    {
        var sky = Color.Hex(0x9FC4F2);
        Atmosphere.Current.FogColor = Color.Hex(0xDCE8FA);
        new SceneObject("Camera") { Position = new Vector3(0, 25, -17), EulerAngles = new Vector3(43, 0, 0) }
            .Add(new Camera { IsMain = true, BackgroundColor = sky, FieldOfView = 50 });
        new SceneObject("Sun") { Rotation = Quaternion.LookRotation(-Light.DefaultSource) }.Add(new Light());

        var world = new SceneObject("World");
        var stage = Box(13, 1.2f, 11, radius: 0.6f, steps: 3).ToMesh("Stage");
        var floor = Box(12, 0.2f, 10, radius: 0.1f).ToMesh("Floor");
        var block = Box(0.9f, 0.25f, 0.5f, radius: 0.08f).ToMesh("Block");
        var step = Box(2.2f, 0.3f, 0.7f, radius: 0.08f).ToMesh("Step");
        var tower = Box(3, 40, 3, radius: 0.3f).ToMesh("Tower");
        var body = (Capsule(0.45f, 1.3f).At(0, 0.9f, 0) + Sphere(0.55f).At(0, 2f, 0)).ToMesh("Figure");
        var floorMaterial = new Material { Color = Color.Hex(0xF7F3FF), Gloss = 0 };
        Material[] paints = [.. racerColors.Select(color => new Material { Color = Color.Hex(color) })];
        // The fixed seed gives the same scene in each run, which keeps costs comparable. Blocks
        // and towers share the generator, so one more draw among the blocks also moves the towers.
        var rng = new Random(7);

        // Three stages one beyond another, joined by bridges of steps, with blocks strewn over each.
        for (int level = 0; level < 3; level++)
        {
            var origin = new Vector3(0, level * 2.5f, level * 17);
            world.AddModel(stage, new Material { Color = Color.Hex(0xB9A6FF), Gloss = 0.6f }, origin);
            world.AddModel(floor, floorMaterial, origin + new Vector3(0, 0.65f, 0));
            for (int row = 0; row < 13; row++)
            {
                for (int column = 0; column < 10; column++)
                {
                    // Leaves out about one block in five, or some 78 of the 390 places on the
                    // three stages.
                    if (rng.NextDouble() < 0.2)
                        continue;
                    // Ten columns run from -5.4 to 5.4 and thirteen rows from -4.5 to 4.5, which
                    // keeps them within the floor of 12 by 10.
                    var place = new Vector3(-5.4f + column * 1.2f, 0.9f, -4.5f + row * 0.75f);
                    world.AddModel(block, paints[rng.Next(paints.Length)], origin + place);
                }
            }

            // The last stage has no other to lead to, so it gets no bridges.
            if (level == 2)
                break;
            for (int lane = -1; lane <= 1; lane++)
            {
                for (int i = 0; i < 8; i++)
                {
                    var place = new Vector3(lane * 4, 0.8f + i * 0.3f, 6 + i * 0.75f);
                    // The whole-number division gives the first five steps of a lane one paint and
                    // the last three the next: lane -1 takes paints 0 and 1, lane 1 takes 2 and 3.
                    world.AddModel(step, paints[(lane + 1 + i / 5) % paints.Length], origin + place);
                }
            }
        }

        // Places the figures at X -4.5, -1.5, 1.5 and 4.5, with Z going between -2 and 1.
        for (int i = 0; i < racerColors.Length; i++)
            world.AddModel(body, paints[i], new Vector3(-4.5f + 3 * i, 0.8f, -2 + i % 2 * 3));

        // Towers below and beside the course, melting into the haze.
        var towerMaterial = new Material { Color = Color.Hex(0xC9D4FF), Gloss = 0, Haze = new Haze(-10, -45, 0.3f) };
        for (int i = 0; i < 14; i++)
        {
            // Even towers stand at negative X and odd ones at positive X, 10 to 15 from the
            // middle, so none rises in the course itself.
            var place = new Vector3((i % 2 * 2 - 1) * (10 + rng.Next(6)), -30 + rng.Next(10), i * 4 - 6);
            world.AddModel(tower, towerMaterial, place);
        }
    }
}
