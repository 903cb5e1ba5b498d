namespace Tallowmere.Ravelstone.Foundation;

/// <summary>While its button is held, fades some groups out and others in, so that the player can look behind the interface.</summary>
public sealed class Peeker : Component
{
    internal ButtonWithDownUpEvents trigger = null!;
    internal List<Group> hideList = [];
    internal List<Group> showList = [];
    internal float fadeDuration = 0.2f;

    Sequence? sequence;

    protected override void OnEnable()
    {
        trigger.onPointerDown += Peek;
        trigger.onPointerUp += Restore;
    }

    protected override void OnDisable()
    {
        trigger.onPointerDown -= Peek;
        trigger.onPointerUp -= Restore;

        // A screen that closes during a peek hears no release, and must not come back invisible.
        sequence?.Kill();
        hideList.ForEach(group => group.Alpha = 1);
        showList.ForEach(group => group.Alpha = 0);
    }

    void Peek() => FadeAll(isPeeking: true);

    void Restore() => FadeAll(isPeeking: false);

    void FadeAll(bool isPeeking)
    {
        sequence?.Kill();

        // The screens that offer a peek have usually stopped game time.
        sequence = new Sequence(this).InRealTime();
        foreach (var group in hideList)
            sequence.Join(Fade(group, isPeeking ? 0 : 1).Eased(Ease.OutQuad));
        foreach (var group in showList)
            sequence.Join(Fade(group, isPeeking ? 1 : 0).Eased(isPeeking ? Ease.OutQuint : Ease.InQuint));
    }

    Tween Fade(Group group, float alpha)
    {
        group.CompleteTweens();
        return group.FadeTo(alpha, MathF.Abs(alpha - group.Alpha) * fadeDuration);
    }
}
