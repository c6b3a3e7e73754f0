/*
 * Draws the random acts of the monkey and carries them out. Act picks one of three weighted
 * tables, by whether a race is on and by how many acts among the menus are left, and runs one
 * entry drawn from it. The entries work the game through its input, device, clock and files, and
 * most run the frames in which the game can answer. Every draw comes from the one seeded
 * generator, so a draw added, dropped or moved changes what follows for the same seed.
 */
namespace Steplings.Playtest;

public sealed partial class Monkey
{
    /// <summary>
    /// Set anew by each act during a race and counted down outside one, so the value drawn last in
    /// a race decides how long only Fidgets are drawn. It starts at zero, which opens the whole
    /// Repertoire from the first act.
    /// </summary>
    private int actsLeftAmongMenus;

    /// <summary>Acts that seldom start a race, which almost any touch beside a control does.</summary>
    private Action[] Fidgets => field ??= Weigh(
        (130, TapControl),
        (40, TapControlTwice),
        (30, TapTwoControls),
        (4, HammerControl),
        (10, HoldControl),
        (10, DragControl),
        (10, TapCurrentLevel),
        (15, PressBack),
        (70, Dawdle),
        (8, Pause),
        (6, Resize),
        (6, MoveClock),
        (1, Relaunch),
        (1, PlayLevel));

    /// <summary>
    /// The Fidgets weigh 341 together and the rest 58, so about one act in seven comes from the
    /// additions.
    /// </summary>
    private Action[] Repertoire => field ??=
        [.. Fidgets, .. Weigh((25, TapAnywhere), (30, DragAnywhere), (3, PlayLevel))];

    /// <summary>A race that was left to chance would never be won, and what follows a win never be seen.</summary>
    private Action[] RaceActs => field ??= Weigh(
        (10, PlayLevel),
        (8, () => Race(Skill.Good, random.Range(2f, 20))),
        (4, () => Race(Skill.Casual, random.Range(2f, 60))),
        (3, () => Race(Skill.Idle, 60)),
        (6, ChaseRivals),
        (15, DragAnywhere),
        (60, () => Pick(Fidgets)()));

    /// <summary>
    /// Repeats each act as often as its weight, so that an even draw from the array gives the
    /// weighted odds: weights 3 and 1 make four entries, and the first act is drawn three times in
    /// four.
    /// </summary>
    private static Action[] Weigh(params (int Weight, Action Act)[] acts) =>
        [.. acts.SelectMany(entry => Enumerable.Repeat(entry.Act, entry.Weight))];

    private static Vector2 MiddleOf(SceneObject control) => control.Rect.LocalToScreen(control.Rect.Area.Center);

    private void Act()
    {
        // Two of the five choices are zero, so after two races in five the Repertoire is open at
        // once.
        if (IsRacing)
            actsLeftAmongMenus = Pick(0, 0, 40, 150, 400);
        Pick(IsRacing ? RaceActs : actsLeftAmongMenus-- > 0 ? Fidgets : Repertoire)();
    }

    /// <summary>
    /// Searched afresh on each call, as a list goes stale once frames run. An object with several
    /// handlers counts once and so gets no better odds than the others.
    /// </summary>
    private List<SceneObject> FindControls() =>
    [
        .. Canvas.Roots.SelectMany(canvas => canvas.Object.FindAllBelow<IPointerHandler>())
            .Select(handler => ((Component)handler).Object)
            .Distinct()
            .Where(game.IsReachable),
    ];

    private void WithControl(Action<SceneObject> act)
    {
        // Without a control, time must still pass, since the loop in Play ends only as Seconds
        // grows.
        if (FindControls() is [_, ..] controls)
            act(Pick(controls));
        else
            game.RunSeconds(0.2);
    }

    private Vector2 DrawPlace() => new Vector2(random.NextFloat(), random.NextFloat()) * game.Device.Size;

    private void Tap(SceneObject control) => Tap(MiddleOf(control), control.Path);

    /// <summary>As quickly as taps can follow each other: a frame down and a frame up.</summary>
    private void Tap(Vector2 place, string what)
    {
        Note($"tap {what}");
        game.Input.Press(place);
        game.Input.Release(place);
        game.RunFrames(2);
    }

    private void TapControl() => WithControl(control =>
    {
        Tap(control);
        game.RunSeconds(random.Range(0f, 0.8f));
    });

    private void TapControlTwice() => WithControl(control => TapRepeatedly(control, 2));

    private void HammerControl() => WithControl(control => TapRepeatedly(control, 12));

    private void TapRepeatedly(SceneObject control, int count)
    {
        // Place and path are read once, so the later taps hit the same spot even if the first one
        // moved or closed the control.
        var (place, path, gap) = (MiddleOf(control), control.Path, Pick(0, 0, 0.05, 0.1, 0.2));
        for (int i = 0; i < count; i++)
        {
            Tap(place, path);
            game.RunSeconds(gap);
        }
    }

    /// <summary>
    /// The second tap goes where a control was before the first, and may meet it on its way out.
    /// </summary>
    private void TapTwoControls() => WithControl(first => WithControl(second =>
    {
        // Both controls are drawn before any input, from the same screen, and may be one and the
        // same.
        var (place, path) = (MiddleOf(second), second.Path);
        Tap(first);
        game.RunSeconds(Pick(0, 0.05, 0.15));
        Tap(place, path);
    }));

    /// <summary>Keeps a control pressed while something else happens.</summary>
    private void HoldControl() => WithControl(control =>
    {
        var place = MiddleOf(control);
        Note($"hold {control.Path}");
        game.Input.Press(place);
        game.RunFrames();
        // Pause cancels the input, in which case the release below follows a press that was
        // already called off.
        Pick<Action>(PressBack, Dawdle, Pause, Resize, MoveClock)();
        game.Input.Release(place);
        game.RunFrames();
    });

    private void TapAnywhere()
    {
        var place = DrawPlace();
        Tap(place, $"{place:0}");
    }

    private void TapCurrentLevel()
    {
        if (!GameHost.IsLevelInView || !RoadMap.IsVisible())
            return;

        var (place, middle) = (GameHost.FindLevelOnRoadMap(), game.Device.Size / 2);
        // A level beyond the top or bottom edge is scrolled towards first, and left for a later
        // act to tap. At a height of 1280, a level at Y 1500 gives a drag from 640 to 0, and one
        // at -200 a drag from 640 to 1280.
        if (place.Y > 0 && place.Y < game.Device.Height)
            Tap(place, "the level on the road map");
        else
            Drag(middle, middle with { Y = place.Y > 0 ? 0 : game.Device.Height });
    }

    private void DragControl() => WithControl(control => Drag(MiddleOf(control), DrawPlace()));

    private void DragAnywhere() => Drag(DrawPlace(), DrawPlace());

    private void Drag(Vector2 from, Vector2 to)
    {
        Note($"drag {from:0} to {to:0}");
        game.Drag(from, to, IsRacing ? random.Range(0.2f, 4) : random.Range(0.02f, 0.5f));
    }

    private void PressBack()
    {
        Note("back");
        game.PressKey("escape");
    }

    /// <summary>
    /// Lasts from 0.025 s (0.05 × 0.5) to 3 s (2 × 1.5).
    /// </summary>
    private void Dawdle() => game.RunSeconds(Pick(0.05, 0.1, 0.2, 0.3, 0.5, 1, 2) * random.Range(0.5f, 1.5f));

    /// <summary>Gathers blocks, then runs at whoever is nearest, over the edge if that is where they are.</summary>
    private void ChaseRivals()
    {
        Race(Skill.Good, random.Range(1f, 5));
        Note("chase the rivals");
        var (thumb, level) = (new Thumb(game), LevelGenerator.instance);
        for (double end = Seconds + 8; IsRacing && Seconds < end; game.RunFrames())
        {
            var ways = level.NonPlayers.Select(rival => rival.Object.Position - level.Player.Object.Position);
            // Measured anew in each frame. Nearness counts height too, but the thumb is pushed
            // only along the ground. With no rival left the way is forward, as MinBy needs
            // something to choose from.
            thumb.Push(ways.DefaultIfEmpty(Vector3.Forward).MinBy(way => way.Length()).XZ);
        }

        thumb.Lift();
    }

    /// <summary>As minimising the window does it.</summary>
    private void Pause()
    {
        double seconds = Pick(0.1, 3, 90, 4000, 100_000);
        Note($"pause for {seconds} s");
        game.Input.Cancel();
        game.Runtime.SetPaused(true);
        game.Clock.Advance(seconds);
        // Keeps the pause out of Seconds: a pause of 4000 s at second 100 puts the clock at 4100
        // and leaves Seconds at 100. Otherwise one long pause would use up the time given to Play.
        secondsPaused += seconds;
        game.Runtime.SetPaused(false);
        game.RunFrames();
    }

    /// <summary>The frame rate changes with the size, as on a slow machine.</summary>
    private void Resize()
    {
        // The height comes first because the width is a share of it: 1200 gives a width between
        // 540 and 900, so the screen stays upright.
        game.Device.Height = random.Range(320, 2200);
        game.Device.Width = (int)(game.Device.Height * random.Range(9 / 20f, 3 / 4f));
        game.FramesPerSecond = Pick(15, 30, 30, 60, 60, 60, 60, 144);
        Note($"resize to {game.Device.Size} at {game.FramesPerSecond} frames a second");
        game.RunFrames();
    }

    private void MoveClock()
    {
        double hours = Pick(0.5, 1, 6, 24, 24 * 3, 24 * 400) * Pick(1, 1, -1);
        Note($"move the clock by {hours} h");
        game.Clock.UtcNow += TimeSpan.FromHours(hours);
        game.RunFrames();
    }

    /// <summary>Half of the time as after a crash: what the game writes as it quits is lost.</summary>
    private void Relaunch()
    {
        // Copied before Quit and put back between Quit and the new launch, so that the launch
        // finds the files as they were before quitting.
        var files = Chance(0.5f) ? game.Files.Contents.ToDictionary() : null;
        Note(files is null ? "relaunch" : "crash and relaunch");
        game.Quit();
        if (files is not null)
            game.Files.Restore(files);
        game.BeginRelaunch();
    }
}
