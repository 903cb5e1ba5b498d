namespace Tallowmere.Engine;

/// <summary>Where each further loop of a tween starts.</summary>
public enum LoopKind
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,

    /// <summary>Makes the same change again from where the value stands.</summary>
    Incremental,
}

/// <summary>Chained calls that set a tween up before it plays or joins a sequence. A callback replaces an earlier one.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Without this a tween eases out quadratically.</summary>
        public T Eased(Ease ease) => tween.Set(() => tween.Ease = ease);

        public T Delayed(float seconds) => tween.Set(() => tween.StartDelay = seconds);

        /// <summary>Ignores the time scale. Inside a sequence, the sequence decides.</summary>
        public T InRealTime(bool realTime = true) => tween.Set(() => tween.UsesRealTime = realTime);

        /// <summary>Replaces the duration by the time that the way takes at this many units a second. Not for sequences.</summary>
        public T AtSpeed(float speed) => tween.Set(() => tween.Speed = speed);

        /// <summary>Plays this many times in all, or endlessly when the count is negative.</summary>
        public T Loops(int count, LoopKind kind = LoopKind.Restart) => tween is Sequence && kind != LoopKind.Restart
            ? throw new ArgumentException("A sequence can only loop by restarting.", nameof(kind))
            : tween.Set(() => (tween.LoopCount, tween.LoopKind) = (count == 0 ? 1 : count, kind));

        public T Forever(LoopKind kind = LoopKind.Restart) => tween.Loops(-1, kind);

        /// <summary>Waits for <see cref="Tween.Play"/>.</summary>
        public T StartPaused() => tween.Set(tween.Pause);

        /// <summary>After the delay, just before the start value is read.</summary>
        public T OnStart(Action? callback) => tween.Set(() => tween.Started = callback);

        public T OnUpdate(Action? callback) => tween.Set(() => tween.Updated = callback);

        public T OnLoop(Action? callback) => tween.Set(() => tween.Looped = callback);

        public T OnPause(Action? callback) => tween.Set(() => tween.Paused = callback);

        public T OnComplete(Action? callback) => tween.Set(() => tween.Completed = callback);

        T Set(Action change)
        {
            change();
            return tween;
        }
    }
}
