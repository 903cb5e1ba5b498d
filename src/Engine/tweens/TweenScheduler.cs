namespace Tallowmere.Engine;

/// <summary>Steps a run's tweens once a frame, oldest first.</summary>
sealed class TweenScheduler
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>The live tweens of a component, or of an object and all its components; steps of sequences are left out.</summary>
    public List<Tween> Of(ISceneNode node) => tweens.FindAll(tween =>
        tween is { IsActive: true, IsInSequence: false } && (tween.Owner == node || tween.Owner?.SceneObject == node));

    public void Step(Clock clock)
    {
        // Tweens made by callbacks wait for the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (tweens[i] is { IsPlaying: true, IsInSequence: false } tween)
                tween.Advance(clock);
        }

        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsInSequence);
    }
}
