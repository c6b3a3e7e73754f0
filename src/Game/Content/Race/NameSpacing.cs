using System.Collections.Immutable;

namespace Steplings.Content;

/// <summary>
/// Keeps the racers' names apart, and off the other racers and their stacks, when they bunch: a name that would cover
/// another name, another racer or its stack is lifted on screen just clear of it, the player's name first and then the
/// lowest names; the name of a racer behind the player that the player's name climbed over goes over the player's. A
/// name glides to its place, but only through room that is clear in that frame, so that it never runs through another
/// name or a head on its way; where the way down is shut it drops at once. A name that would have to climb far, or a
/// rival's over the player, stands beside the names and racers in its way at its racer's head where there is room, as
/// when a rival runs into the player; where there is none, a rival's name fades out where it stood and shows again only
/// at its new place, and the player's climbs and shows. A name that leaps across its own stack, or between beside the
/// names in its way and over them, goes and comes the same way; a rival's name lifted off a racer whose own name does
/// not show fades out too. A name that has begun to go shows again only with room to spare, so that the racers' bob
/// does not toss it in and out. Two names side by side keep a space between them, and one over the other a gap. A
/// racer at a side of the picture keeps its whole name inside it, and a name that would still run under a counter or
/// button of the top bar fades out behind it rather than peek out beside it; one that an edge of the picture would cut,
/// as that of a racer that has left it, is not shown at all until it is whole again, and one whose racer is less than
/// half in the picture fades out. It runs once the camera has moved, and costs a few dozen rectangle tests a frame.
/// </summary>
internal sealed class NameSpacing : Component
{
    /// <summary>Between two names, as a share of the picture's height.</summary>
    private const float GAP = 0.004f;

    /// <summary>Between two names side by side, as a share of their height: a space, so that they never read as one.</summary>
    private const float SPACE = 0.4f;

    /// <summary>Round a racer, in pixels: its ink ring, and then a little air, so that no name seems to rest on a head.</summary>
    internal const float FIGURE_MARGIN_PIXELS = 3;

    /// <summary>How much of a racer's width, and of its height, must be in the picture for its name to show.</summary>
    private const float SEEN_SHARE = 0.5f;

    /// <summary>Between a name and a side of the picture, as a share of the picture's width.</summary>
    private const float SIDE_MARGIN = 0.01f;

    /// <summary>
    /// How quickly a name glides to its new place, so that it never jumps: the way left shrinks by a factor of e every
    /// 1 / SPEED seconds, at any frame rate.
    /// </summary>
    private const float SPEED = 16;

    /// <summary>How much of its opacity a name gains or loses each second as it leaves or meets the top bar.</summary>
    private const float FADE_SPEED = 8;

    /// <summary>Round a top bar pill that a name keeps off, as a share of the picture's height: its icon stands out.</summary>
    private const float PILL_MARGIN = 0.008f;

    /// <summary>How far across, as a share of the picture's width, a name must stand from its place by the head to count as aside.</summary>
    private const float ASIDE_SETTLED = 0.002f;

    /// <summary>
    /// The room above a stack, as a share of the picture's height, beyond what a name needs, that brings a name that
    /// stands aside back over the stack.
    /// </summary>
    private const float ASIDE_RETURN_ROOM = 0.03f;

    /// <summary>
    /// How much lower than the name before it, in names' heights, a name must stand in the picture to go before it.
    /// </summary>
    private const float ORDER_MARGIN = 0.5f;

    /// <summary>
    /// How much nearer, in names' heights, a name that has begun to go must find its room, or how far off a racer that
    /// it lay on, before it shows again: the racers bob as they stand, and a name just at the edge of a rule would go
    /// and come with every bob.
    /// </summary>
    private const float AIR = 0.5f;

    /// <summary>An area that holds nothing yet: taking in a box makes it that box.</summary>
    private static readonly Area nowhere = RacerOnScreen.Nowhere;

    private readonly List<Name> names = [];
    private readonly List<Area> taken = [];
    private readonly List<Character> order = [];

    /// <summary>
    /// The racers whose names stand beside what is in their way, clear of it by choice, or fade out where they stood so.
    /// </summary>
    private readonly List<Character> besides = [];

    /// <summary>
    /// Where each name fades to in this frame, by its place in <see cref="names"/>, below 0 for one already hidden; and
    /// where it would for reasons of its own alone.
    /// </summary>
    private readonly List<float> fades = [], own = [];

    /// <summary>Where the player's name stands in this frame, once placed.</summary>
    private Area playerName = nowhere;

    protected override int HookOrder => 1;

    protected override void LateFrame()
    {
        if (Camera.Main is not { } camera || LevelGenerator.instance.Cast is not { IsEmpty: false } cast)
            return;

        Gather(camera, cast);
        SortSteadily();
        taken.Clear();
        fades.Clear();
        playerName = nowhere;
        for (int i = 0; i < names.Count; i++)
        {
            var name = names[i];
            var label = name.Text.Get<WorldLabel>();
            fades.Add(0);
            float target = LiftClear(name, 0, out bool overPlayer);
            bool wasBeside = besides.Contains(name.Racer), isBeside = false;

            // A name that finds room over its racer only far above it, or a rival's only over the player, as when the rival
            // runs into the player or into a bunch, stands beside the names and racers in its way instead, by its racer's
            // head, where it is read as its racer's and still shows.
            if (!StepsAside(name)
                && (overPlayer || target - OwnLift(name) > name.Figure.Height - Air(name, label))
                && Beside(name, label) is var (beside, besideLift) && besideLift >= 0)
            {
                (name, target, overPlayer, isBeside) = (beside, besideLift, false, true);
                names[i] = name;
            }

            // Between beside the names in its way and over them, a name would cross them, or leap past them: it goes and
            // comes as one that leaps.
            // The player's own name never goes: it glides straight there, across what is in its way, and so keeps in view.
            bool across = false;
            if ((wasBeside || isBeside) && (name.Leaps || MathF.Abs(target - name.Shown) > name.Box.Height))
            {
                if (name.Racer is PlayerCharacter)
                    (name, across) = (name with { Leaps = false }, true);
                else
                    name = name with { Leaps = true };
            }

            // A name that finds room only more than its racer's height above it, over the others, or only over the
            // player, would read as the name of a racer that it climbed over; and one that changes sides of its stack,
            // or goes from beside it to over its top, would leap across it. Neither shows on its way: it fades out where
            // it stood, if that is still clear, else goes at once, and shows at its new place only once it has gone.
            // One that has begun to go comes back only once it would stand nearer by some air, or a racer's bob would
            // toss it in and out. The player's own name is the one looked for: with no room beside, it climbs and shows.
            float air = Air(name, label);
            bool far = overPlayer || target - OwnLift(name) > name.Figure.Height - air, gone = false;

            // The player's own name, with no room beside and far to climb, keeps by the player's head, over what stands
            // there in the picture: over the others it would stand as nobody's. Theirs keep off it.
            if (far && name.Racer is PlayerCharacter)
                (target, far, across) = (OwnLift(name), false, true);
            if ((far || name.Leaps) && label.Color.A > 0)
            {
                var stood = name.Box with { X = name.Box.X - name.Shift + name.ShiftShown, Y = name.Box.Y + name.Shown };
                if (Cut(stood) || Covers(stood, name))
                {
                    Hide(label);
                    gone = true;
                }
                else
                {
                    taken.Add(stood);
                    if (name.Racer is PlayerCharacter)
                        playerName = stood;
                    Place(camera, name with { Shift = name.ShiftShown }, name.Shown);
                    continue;
                }
            }

            if (isBeside && !wasBeside)
                besides.Add(name.Racer);
            else if (wasBeside && !isBeside)
                besides.Remove(name.Racer);

            // Unseen, a name goes straight to its place; seen, it glides there through room that is clear in this frame.
            float lift = target;
            if (across && label.Color.A > 0)
            {
                float way = 1 - MathF.Exp(-SPEED * Time.RealDelta);
                float shift = float.Lerp(name.ShiftShown, name.Shift, way);
                lift = float.Lerp(name.Shown, target, way);
                name = name with { Box = name.Box with { X = name.Box.X - name.Shift + shift }, Shift = shift };
            }
            else if (label.Color.A > 0)
            {
                float glide = float.Lerp(name.Shown, target, 1 - MathF.Exp(-SPEED * Time.RealDelta));
                lift = LiftClear(name, glide);
                if (target < name.Shown && lift >= name.Shown)
                    lift = target;
            }

            var placed = At(name, lift);
            bool cut = Cut(placed);
            if (cut)
                Hide(label);
            else if (!far)
                taken.Add(placed);
            if (name.Racer is PlayerCharacter)
                playerName = cut || far ? nowhere : placed;
            Place(camera, name, lift);
            if (gone)
                fades[^1] = -1;
            else if (!(far || cut || name.Sliver || UnderTopBar(placed) || UnderJoystick(placed, name)))
                fades[^1] = 1;
        }

        // A rival's name lifted off a racer whose own name does not show would stand where that racer's name belongs,
        // and read as its: it fades out too, until that racer's name shows again or the two part. Only a name that goes
        // for a reason of its own counts, or two racers side by side would hide each other's names for good. A name that
        // is not wholly shown comes back only with some air between it and that racer.
        own.Clear();
        own.AddRange(fades);
        for (int i = 0; i < names.Count; i++)
        {
            float air = Air(names[i], names[i].Text.Get<WorldLabel>());
            var margin = new Vector2(air * camera.PixelSize.Y / camera.PixelSize.X, air);
            for (int j = 0; j < names.Count && fades[i] > 0 && names[i].Racer is not PlayerCharacter
                && !besides.Contains(names[i].Racer); j++)
            {
                if (own[j] <= 0 && j != i && Lies(names[i], names[j], margin))
                    fades[i] = 0;
            }
        }

        for (int i = 0; i < names.Count; i++)
        {
            if (fades[i] >= 0)
                Fade(names[i].Text.Get<WorldLabel>(), fades[i]);
        }
    }

    private void Gather(Camera camera, ImmutableArray<Character> cast)
    {
        names.Clear();
        for (int i = besides.Count - 1; i >= 0; i--)
        {
            if (!cast.Contains(besides[i]))
                besides.RemoveAt(i);
        }

        foreach (var racer in cast)
        {
            if (!racer.Object.IsActive || racer.nameTransform.FindChild("Text") is not { IsActive: true } text)
                continue;

            var at = camera.WorldToViewport(racer.nameTransform.Position);
            var size = text.Get<WorldLabel>().SizeIn(camera);
            if (at.Z <= 0 || size == Vector2.Zero)
                continue;

            // Only while some of the racer stands in the picture, half of it at a side too: a name must not show where
            // its racer cannot be seen. And it shows only while at least half of the racer does, across and up: beside a
            // sliver at the picture's edge it would read as a name without a racer, and a name held high by a stack
            // still stands well inside the picture once its racer has left through the bottom.
            var figure = RacerOnScreen.FigureBox(camera, racer);
            float across = MathF.Min(figure.X + figure.Width, 1) - MathF.Max(figure.X, 0);
            float up = MathF.Min(figure.Y + figure.Height, 1) - MathF.Max(figure.Y, 0);
            bool sliver = across < figure.Width * SEEN_SHARE || up < figure.Height * SEEN_SHARE;
            float shift = figure.X < 1 && figure.X + figure.Width > 0 && size.X < 1 - 2 * SIDE_MARGIN
                ? Math.Clamp(at.X - size.X / 2, SIDE_MARGIN, 1 - SIDE_MARGIN - size.X) - (at.X - size.X / 2)
                : 0;
            var box = new Area(at.X - size.X / 2 + shift, at.Y - size.Y / 2, size.X, size.Y);
            var unitsPerShare = camera.ViewSizeAt(at.Z);
            var offset = text.Position - racer.nameTransform.Position;
            float shown = Vector3.Dot(offset, camera.Object.Up) / unitsPerShare.Y;
            float shiftShown = Vector3.Dot(offset, camera.Object.Rotation * Vector3.Right) / unitsPerShare.X;
            float wasAside = shiftShown - shift;

            // A stack that runs out of the top of the picture, or up to the top bar, leaves no room above it where the
            // name would show: the name stays by the head, and steps aside off the blocks at its own height, which a
            // stack that leans as its racer runs across would otherwise leave far behind its top. Once aside, it comes
            // back over the stack only with room to spare, and keeps its side while that side has room, so that a stack
            // that sways or bobs at the edge does not toss it about from frame to frame.
            var stack = RacerOnScreen.StackBox(camera, racer);
            var blocks = stack;
            bool isAside = MathF.Abs(wasAside) > ASIDE_SETTLED;
            float spare = isAside ? ASIDE_RETURN_ROOM : 0;
            var above = box with { Y = stack.Y + stack.Height + GAP };
            if (above.Y + above.Height > 1 - PILL_MARGIN - spare || UnderTopBar(above with { Y = above.Y + spare }))
            {
                int side = isAside ? MathF.Sign(wasAside) : 0;
                float aside = Aside(box, RacerOnScreen.StackAcross(camera, racer, box), FIGURE_MARGIN_PIXELS / camera.PixelSize.X,
                    side);
                (box, shift, stack) = (box with { X = box.X + aside }, shift + aside, default);
            }

            // Following a swaying stack it moves a little each frame; changing sides, or going over the top, it would leap.
            bool leaps = MathF.Abs(shift - shiftShown) > size.X / 2;
            float space = size.Y * SPACE * camera.PixelSize.Y / camera.PixelSize.X;
            names.Add(new Name(racer, text, box, figure, stack, blocks, at.Z, shift, shown, shiftShown, leaps, sliver,
                space));
        }
    }

    /// <summary>
    /// Puts the player's name first and then the lowest names, but keeps the last frame's order between two whose racers
    /// stand at much the same height in the picture: side by side, their order would flip with every stride, and their
    /// names trade places.
    /// </summary>
    private void SortSteadily()
    {
        for (int i = 1; i < names.Count; i++)
        {
            for (int j = i; j > 0 && Rank(names[j]) < Rank(names[j - 1]); j--)
                (names[j], names[j - 1]) = (names[j - 1], names[j]);
        }

        // Swapping neighbours that stand out of order by more than the margin ends, since each swap undoes an inversion.
        for (bool swapped = true; swapped;)
        {
            swapped = false;
            for (int i = 1; i < names.Count; i++)
            {
                if (names[i].Box.Y < names[i - 1].Box.Y - names[i - 1].Box.Height * ORDER_MARGIN)
                    ((names[i], names[i - 1]), swapped) = ((names[i - 1], names[i]), true);
            }
        }

        // The player's own name goes first, and the others make room round it: it is the one that is looked for, and
        // another name over the player's head, or over its stack, would read as the player's.
        int player = names.FindIndex(name => name.Racer is PlayerCharacter);
        for (int i = player; i > 0; i--)
            (names[i], names[i - 1]) = (names[i - 1], names[i]);

        order.Clear();
        foreach (var name in names)
            order.Add(name.Racer);
    }

    /// <summary>Where a name stood in the last frame's order; those that are new come after the rest.</summary>
    private int Rank(in Name name) => order.IndexOf(name.Racer) is >= 0 and var rank ? rank : order.Count;

    /// <summary>
    /// How far up, from a lift to start from, the name must go to cover no name placed before it, no other racer or its
    /// stack, and not its own racer's stack.
    /// </summary>
    private float LiftClear(in Name name, float start) => LiftClear(name, start, out _);

    /// <param name="overPlayer">Whether the name climbed over the player, its stack or its name on the way: another
    /// name over the player's head reads as the player's.</param>
    private float LiftClear(in Name name, float start, out bool overPlayer)
    {
        float lift = start;
        overPlayer = false;
        var climbed = Climbed(name);
        for (int round = 0; round <= names.Count * 2; round++)
        {
            // Each clearing is measured from where the last one left the name: measured from where the round began,
            // the lifts past two racers that stand one over the other in the picture would add up, and a name would
            // climb as far again over the lower one as it must.
            bool moved = false;
            foreach (var other in taken)
            {
                if (other == playerName && climbed.Width >= 0)
                    continue;

                bool cleared = ClearName(Spaced(At(name, lift), name), other, ref lift);
                (moved, overPlayer) = (moved | cleared, overPlayer | (cleared && other == playerName));
            }

            moved |= Clear(Spaced(At(name, lift), name), climbed, ref lift);

            foreach (var other in names)
            {
                bool cleared = ClearOther(At(name, lift), name, other, ref lift);
                (moved, overPlayer) = (moved | cleared, overPlayer | (cleared && other.Racer is PlayerCharacter));
            }

            moved |= Clear(At(name, lift), name.Stack, ref lift);

            if (!moved)
                break;
        }

        return lift;
    }

    /// <summary>
    /// The place beside what stands in a name's way, at its racer's head, where it needs to climb no further than its
    /// racer's height, over none of the player and inside the picture: of those beside each name, racer and stack in the
    /// way, the one nearest to where the name was shown. A lift below 0 where there is none.
    /// </summary>
    private (Name Name, float Lift) Beside(in Name name, WorldLabel label)
    {
        var (best, bestLift, bestCost) = (name, -1f, float.MaxValue);
        // The player's name, which has its head to fall back on, takes no place beside that stands high over it.
        float highest = name.Racer is PlayerCharacter ? name.Figure.Height / 2 : name.Figure.Height - Air(name, label);
        for (int i = 0; i < taken.Count + names.Count; i++)
        {
            Area way;
            if (i < taken.Count)
                way = Spaced(taken[i], name);
            else if (names[i - taken.Count] is var other && other.Racer != name.Racer)
                way = Area.Between(Vector2.Min(other.Figure.Min, other.Blocks.Min),
                    Vector2.Max(other.Figure.Max, other.Blocks.Max));
            else
                continue;

            // A hair further, or rounding would leave the box just touching what it stands beside.
            float hair = name.Space * 0.1f;
            float left = way.X - hair - (name.Box.X + name.Box.Width), right = way.X + way.Width + hair - name.Box.X;
            foreach (float across in (ReadOnlySpan<float>)[left, right])
            {
                var box = name.Box with { X = name.Box.X + across };
                float off = MathF.Max(box.X - (name.Figure.X + name.Figure.Width), name.Figure.X - (box.X + box.Width));
                if (box.X < SIDE_MARGIN || box.X + box.Width > 1 - SIDE_MARGIN || off > name.Figure.Width)
                    continue;

                var moved = name with { Box = box, Shift = name.Shift + across, Stack = default };
                float lift = LiftClear(moved, 0, out bool overPlayer);
                float cost = MathF.Abs(moved.Shift - name.ShiftShown) + MathF.Abs(lift - name.Shown);
                if (overPlayer || lift > highest || Cut(At(moved, lift)) || cost >= bestCost
                    || (name.Racer is not PlayerCharacter && OnPlayer(At(moved, lift))))
                    continue;

                // Down from over the names in its way to beside them, or up, it would cross them: it goes and comes.
                bool leaps = MathF.Abs(moved.Shift - name.ShiftShown) > box.Width / 2
                    || MathF.Abs(lift - name.Shown) > box.Height;
                (best, bestLift, bestCost) = (moved with { Leaps = leaps }, lift, cost);
            }
        }

        return (best, bestLift);
    }

    /// <summary>Whether a name stands over a stack, or aside of one that runs up out of room, and keeps to it.</summary>
    private static bool StepsAside(in Name name) => name.Blocks != default;

    /// <summary>Whether a box lies on the player or its stack, even where a stack before the player hides it.</summary>
    private bool OnPlayer(Area box)
    {
        foreach (var other in names)
        {
            if (other.Racer is PlayerCharacter && (box.Overlaps(other.Figure) || box.Overlaps(other.Blocks)))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The room that the player's name climbed to over a racer behind the player, from that racer's feet to the top of
    /// the player's name; nothing for the player or a racer that it did not climb over. The racer's own name keeps out
    /// of it and goes over the player's, as the racers stand one behind the other: squeezed in under the player's name
    /// it would leave that name standing over a name not its own, far above the player's head.
    /// </summary>
    private Area Climbed(in Name name)
    {
        if (playerName.Width < 0 || names is not [{ Racer: PlayerCharacter } player, ..] || name.Racer == player.Racer
            || name.Distance <= player.Distance)
            return nowhere;

        float head = name.Figure.Y + name.Figure.Height;
        bool under = name.Figure.X < playerName.X + playerName.Width && playerName.X < name.Figure.X + name.Figure.Width;
        return under && playerName.Y >= head ? Area.Between(new Vector2(playerName.X, name.Figure.Y), playerName.Max) : nowhere;
    }

    /// <summary>Whether a box covers a name placed before it, a racer or a stack.</summary>
    private bool Covers(Area box, in Name name)
    {
        float lift = 0;
        bool covers = Clear(box, name.Blocks, ref lift) | Clear(Spaced(box, name), Climbed(name), ref lift);
        foreach (var other in taken)
            covers |= Clear(Spaced(box, name), other, ref lift);
        foreach (var other in names)
            covers |= ClearOther(box, name, other, ref lift);

        return covers;
    }

    /// <summary>
    /// How far up the name must go to clear another racer and its stack, where it must. No name keeps off a racer that
    /// the stack of its own racer hides, and the player's name keeps off no stack behind the player: climbing over them it
    /// would leave the room over its own racer to another name, and the player's is the one that is looked for.
    /// </summary>
    private static bool ClearOther(Area box, in Name name, in Name other, ref float lift)
    {
        if (other.Racer == name.Racer)
            return false;

        bool behind = other.Distance > name.Distance;
        bool hidden = behind && name.Blocks.Contains(other.Figure.Center);
        float from = lift;
        bool figure = !hidden && Clear(box, other.Figure, ref lift);
        return (!(behind && name.Racer is PlayerCharacter) && Clear(box with { Y = box.Y + lift - from }, other.Blocks,
            ref lift)) | figure;
    }

    /// <summary>
    /// The air, as a share of the picture's height, that a name which is not wholly shown must find before it shows
    /// again; none for one that is.
    /// </summary>
    private static float Air(in Name name, WorldLabel label) => label.Color.A < 1 ? name.Box.Height * AIR : 0;

    /// <summary>A name's box at a lift.</summary>
    private static Area At(in Name name, float lift) => name.Box with { Y = name.Box.Y + lift };

    /// <summary>Whether a name, by its racer's head, lies on another racer that it keeps off, or within a margin of it.</summary>
    private static bool Lies(in Name name, in Name other, Vector2 margin)
    {
        bool hidden = other.Distance > name.Distance && name.Blocks.Contains(other.Figure.Center);
        var around = Area.Between(other.Figure.Min - margin, other.Figure.Max + margin);
        return !hidden && name.Box.Overlaps(around);
    }

    /// <summary>A name's box with a space at either side, which the other names keep off.</summary>
    private static Area Spaced(Area box, in Name name) =>
        box with { X = box.X - name.Space, Width = box.Width + 2 * name.Space };

    private static bool Cut(Area box) => box.X < 0 || box.X + box.Width > 1 || box.Y < 0 || box.Y + box.Height > 1;

    /// <summary>How far up the name must go to clear its own racer's stack alone.</summary>
    private static float OwnLift(in Name name)
    {
        float lift = 0;
        Clear(name.Box, name.Stack, ref lift);
        return lift;
    }

    /// <summary>
    /// Lifts a name to rest on a name placed before it with the gap between, where it comes nearer than that, above it
    /// or under it: one that lies just under another touches it as much as one that rests on it.
    /// </summary>
    /// <returns>Whether the name had to move.</returns>
    private static bool ClearName(Area box, Area other, ref float lift)
    {
        var near = new Area(other.X, other.Y - GAP, other.Width, other.Height + 2 * GAP);
        float up = other.Y + other.Height + GAP - box.Y;
        if (!box.Overlaps(near) || up <= GAP * 1e-3f)
            return false;

        lift += up;
        return true;
    }

    private static bool Clear(Area box, Area other, ref float lift)
    {
        if (!box.Overlaps(other))
            return false;

        lift += other.Y + other.Height + GAP - box.Y;
        return true;
    }

    private static bool UnderTopBar(Area box)
    {
        // By index: a list seen through its interface would box its enumerator every frame.
        var pills = TopBarPill.Shown;
        for (int i = 0; i < pills.Count; i++)
        {
            var pill = pills[i];
            var area = pill.ViewportArea;
            var round = new Area(area.X - PILL_MARGIN, area.Y - PILL_MARGIN, area.Width + 2 * PILL_MARGIN,
                area.Height + 2 * PILL_MARGIN);
            if (pill.Object.IsActive && area.Width > 0 && box.Overlaps(round))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a rival's name runs under the joystick's ring, which would cut through its letters: it fades out behind
    /// it, as behind a counter of the top bar. The player's own name is the one looked for, and the ring leaves out the
    /// player's figure besides.
    /// </summary>
    private static bool UnderJoystick(Area box, in Name name)
    {
        var (center, radius) = JoystickOverFigure.Pad;
        if (radius <= 0 || name.Racer is PlayerCharacter)
            return false;

        var size = Host.Current.Device.Size;
        var nearest = Vector2.Clamp(center, box.Min * size, box.Max * size);
        return Vector2.Distance(nearest, center) < radius;
    }

    /// <summary>A name that an edge of the picture would cut goes at once: a name shows whole or not at all.</summary>
    private static void Hide(WorldLabel label)
    {
        label.Color = label.Color with { A = 0 };
        label.OutlineColor = label.OutlineColor with { A = 0 };
    }

    private static void Fade(WorldLabel label, float towards)
    {
        float alpha = label.Color.A;
        if (alpha == towards)
            return;

        alpha = Maths.MoveTowards(alpha, towards, FADE_SPEED * Time.RealDelta);
        label.Color = label.Color with { A = alpha };
        label.OutlineColor = label.OutlineColor with { A = alpha };
    }

    /// <summary>
    /// How far across a name must move to lie clear of a stack, to the nearer side that keeps it in the picture; nothing
    /// if it lies clear already or neither side has room.
    /// </summary>
    /// <param name="side">The side that the name stood on in the last frame, -1 for the left and 1 for the right, which
    /// it keeps while it has room there; 0 for a name that was not aside.</param>
    private static float Aside(Area box, Area stack, float margin, int side)
    {
        if (!box.Overlaps(stack))
            return 0;

        float left = stack.X - margin - (box.X + box.Width), right = stack.X + stack.Width + margin - box.X;
        bool leftFits = box.X + left >= SIDE_MARGIN, rightFits = box.X + box.Width + right <= 1 - SIDE_MARGIN;
        return (leftFits, rightFits) switch
        {
            (true, true) when side != 0 => side < 0 ? left : right,
            (true, true) => -left < right ? left : right,
            (true, false) => left,
            (false, true) => right,
            _ => 0,
        };
    }

    /// <summary>Shows the name at its lift, as a share of the picture's height.</summary>
    private static void Place(Camera camera, in Name name, float lift)
    {
        var (up, right) = (camera.Object.Up, camera.Object.Rotation * Vector3.Right);
        var unitsPerShare = camera.ViewSizeAt(name.Distance);
        name.Text.Position = name.Racer.nameTransform.Position + up * lift * unitsPerShare.Y
            + right * name.Shift * unitsPerShare.X;
    }

    /// <param name="Figure">Where the racer itself stands on screen, which other names keep off.</param>
    /// <param name="Stack">Where the racer's stack stands on screen, which its own name keeps off; nothing for a name
    /// that stands aside of it.</param>
    /// <param name="Blocks">Where the racer's stack stands on screen, which the other names keep off: a name written
    /// across it would read as that racer's.</param>
    /// <param name="Shift">How far across the name moves to stay inside the picture, as a share of the picture's width.</param>
    /// <param name="Shown">How far up the name was shown in the last frame, as a share of the picture's height.</param>
    /// <param name="ShiftShown">How far across it was shown in the last frame, as a share of the picture's width.</param>
    /// <param name="Leaps">Whether its new place lies across the stack from where it was shown.</param>
    /// <param name="Sliver">Whether less of its racer than <see cref="SEEN_SHARE"/> is in the picture.</param>
    /// <param name="Space">The space that it keeps from a name beside it, as a share of the picture's width.</param>
    private readonly record struct Name(
        Character Racer, SceneObject Text, Area Box, Area Figure, Area Stack, Area Blocks, float Distance, float Shift,
        float Shown, float ShiftShown, bool Leaps, bool Sliver, float Space);
}
