namespace Halvorn.Engine;

/// <summary>The settings of a tween, to be chained onto it as it is made.</summary>
public static class TweenSetup
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Replaces the default, which is out-quad for a tween and linear for a sequence.</summary>
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <param name="rounds">How often it plays in all, or <see cref="Tween.Forever"/>.</param>
        public T Looped(int rounds = Tween.Forever, LoopMode mode = LoopMode.Restart)
        {
            (tween.Rounds, tween.LoopMode) = (rounds < 0 ? Tween.Forever : Math.Max(1, rounds), mode);
            return tween;
        }

        public T InRealTime()
        {
            tween.UsesRealTime = true;
            return tween;
        }

        /// <summary>
        /// Gives the tween a target: <see cref="Tween.KillAll"/> finds it by that, and it dies with it.
        /// </summary>
        public T For(object target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.Updated += callback;
            return tween;
        }

        public T OnComplete(Action callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}
