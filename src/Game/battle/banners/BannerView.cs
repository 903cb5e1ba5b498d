namespace Tallowmere.Ravelstone.Battle;

/// <summary>A view that plays for a while each time that it is shown. One that is hidden early never finishes.</summary>
public abstract class BannerView : ViewBase
{
    /// <summary>How much longer the banner stays for each line under it.</summary>
    const float ReadingTime = 1.2f;

    internal float duration;

    /// <summary>Rows for lines under the banner, each with its icon and its text; none on a banner that carries no lines.</summary>
    internal List<(Image Icon, Label Text)> noteRows = [];

    Tween? showing;
    int noteCount;

    public event Action? OnFinished;

    /// <summary>Asked each time that the banner is shown for the lines that it carries this time.</summary>
    public Func<IReadOnlyList<FirstSight.Note>>? Notes { get; set; }

    /// <summary>How long it stays, with time to read its lines.</summary>
    public float ShownDuration => duration + (noteCount * ReadingTime);

    protected abstract Tween Play();

    protected override void OnShow(bool value)
    {
        showing?.Kill();
        if (!value)
            return;

        Tell(Notes?.Invoke() ?? []);
        showing = Play().OnComplete(() => OnFinished?.Invoke());
    }

    void Tell(IReadOnlyList<FirstSight.Note> notes)
    {
        noteCount = Math.Min(notes.Count, noteRows.Count);
        foreach (var (index, (icon, text)) in noteRows.Index())
        {
            var isUsed = index < noteCount;
            text.SceneObject.Parent!.IsActive = isUsed;
            if (isUsed)
                (icon.Sprite, text.Text) = (notes[index].Icon, notes[index].Line);
        }
    }
}
