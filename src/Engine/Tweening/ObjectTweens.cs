/*
 * Builds tweens that write a scene object's position, scale or rotation and makes that object
 * their target, so they die with it. Whole vectors go to PoseTween and rotations to TurnTween,
 * while single axes, jumps, paths and shakes run on closures. Starts are read when a tween begins,
 * not when it is made, so one placed later in a sequence sets out from where the object then
 * stands.
 */
namespace Halvorn.Engine;

/// <summary>Tweens of an object's pose. The object is their target.</summary>
public static class ObjectTweens
{
    private static readonly RuntimeLocal<Rng> shakes = new(() => Rng.ForPurpose("shakes"));

    extension(SceneObject target)
    {
        public Tween TweenPosition(Vector3 end, float duration) =>
            new PoseTween(target, Pose.Position, end, duration).For(target);

        public Tween TweenPosition(Axis axis, float end, float duration) =>
            OneAxis(() => target.Position, value => target.Position = value, axis, end, duration).For(target);

        public Tween TweenLocalPosition(Vector3 end, float duration) =>
            new PoseTween(target, Pose.LocalPosition, end, duration).For(target);

        public Tween TweenLocalPosition(Axis axis, float end, float duration) =>
            OneAxis(() => target.LocalPosition, value => target.LocalPosition = value, axis, end, duration).For(target);

        public Tween TweenScale(Vector3 end, float duration) =>
            new PoseTween(target, Pose.LocalScale, end, duration).For(target);

        public Tween TweenScale(float end, float duration) => target.TweenScale(new Vector3(end), duration);

        public Tween TweenScale(Axis axis, float end, float duration) =>
            OneAxis(() => target.LocalScale, value => target.LocalScale = value, axis, end, duration).For(target);

        public Tween TweenRotation(Vector3 angles, float duration, Turn turn = Turn.ShortWay) =>
            new TurnTween(target, Pose.Rotation, angles, duration, turn).For(target);

        public Tween TweenLocalRotation(Vector3 angles, float duration, Turn turn = Turn.ShortWay) =>
            new TurnTween(target, Pose.LocalRotation, angles, duration, turn).For(target);

        /// <summary>
        /// Moves to a world position in an arc that rises <paramref name="height"/> above the straight way.
        /// </summary>
        public Tween TweenJump(Vector3 end, float height, float duration)
        {
            Vector3 start = default;
            // The factor 4t(1 - t) is 0 at both ends and 1 halfway: with a height of 2, t = 0.25
            // lifts by 1.5.
            return new ValueTween(duration, () => start = target.Position, t =>
                target.Position = Vector3.Lerp(start, end, t) + Vector3.Up * height * 4 * t * (1 - t)).For(target);
        }

        /// <summary>Moves the local position along a chain of cubic curves, each taking the same time.</summary>
        public Tween TweenLocalPath(float duration, params (Vector3 Control1, Vector3 Control2, Vector3 End)[] curves)
        {
            Vector3 start = default;
            return new ValueTween(duration, () => start = target.LocalPosition, progress =>
            {
                // Needs at least one curve. With three, progress 0.5 gives 1.5, so index 1 and t =
                // 0.5; progress 1 gives 3, which the clamp turns into index 2 and t = 1, the last
                // end exactly.
                int index = Math.Clamp((int)(progress * curves.Length), 0, curves.Length - 1);
                var (first, second, end) = curves[index];
                float t = progress * curves.Length - index;
                float u = 1 - t;
                // Control points and ends are local positions, not offsets from the start. Each
                // later curve sets out from the end before it, which keeps the path unbroken.
                target.LocalPosition = (index == 0 ? start : curves[index - 1].End) * (u * u * u)
                    + (first * u + second * t) * (3 * t * u) + end * (t * t * t);
            }).For(target);
        }

        /// <summary>Rattles the local position by <paramref name="strength"/>, ending where it began.</summary>
        public Tween ShakePosition(float strength, float duration, float shakesPerSecond)
        {
            // Two swings are the least that leave an offset between the zeros. The offsets are
            // drawn here once, so every round repeats the same shake.
            var offsets = ShakeOffsets(Math.Max(2, (int)(duration * shakesPerSecond)));
            Vector3 start = default;
            return new ValueTween(duration, () => start = target.LocalPosition, progress =>
            {
                float at = Maths.Clamp01(progress) * (offsets.Length - 1);
                // At progress 1 with 10 swings, at is 10; the limit keeps swing at 9, so that
                // swing + 1 is still the last offset.
                int swing = Math.Min((int)at, offsets.Length - 2);
                target.LocalPosition = start + Vector3.Lerp(offsets[swing], offsets[swing + 1], at - swing) * strength;
            }).Eased(Ease.Linear).For(target);
        }
    }

    /// <summary>
    /// Each write reads the vector afresh and replaces one element, so tweens of different axes can
    /// run on one object together.
    /// </summary>
    private static Tween OneAxis(Func<Vector3> get, Action<Vector3> set, Axis axis, float end, float duration) =>
        Tween.To(() => get()[(int)axis], value => set(get().WithElement((int)axis, value)), end, duration);

    /// <summary>Zero, then directions that each lie roughly opposite the one before, then zero again.</summary>
    private static Vector3[] ShakeOffsets(int swings)
    {
        var offsets = new Vector3[swings + 1];
        // Taking away the previous unit offset tips the random point to the other side. The loop
        // skips both ends, whose zeros bring the shake back to its start.
        for (int i = 1; i < swings; i++)
            offsets[i] = (shakes.Value.InsideUnitSphere() - offsets[i - 1]).Normalized;
        return offsets;
    }
}
