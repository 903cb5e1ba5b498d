namespace Tallowmere.Ravelstone.Units;

/// <summary>The number and the colour labels that float up from a unit. Hits in quick succession add up in one growing number.</summary>
public sealed class DamageBillboardController : Component
{
    internal SceneObject damageCanvas = null!;
    internal Label damageText = null!;
    internal Template<Label> labelTemplate = null!;
    internal float fadeDelay = 1;
    internal int minSize;
    internal int maxSize;
    internal float sizeMultiplierByActor = 1;

    /// <summary>The colour of a hit's number and label, by the label's text.</summary>
    internal Dictionary<string, Color> tints = [];

    readonly List<Label> damageTypeList = [];
    Vector2 canvasOffset;
    Vector2 originalPos;
    float lastAngle = 10;
    float lastDamage;
    bool isDead;

    /// <param name="hp">The unit's maximum health; the number grows with its share of it.</param>
    public void PlayDamageText(string label, float damage, float hp)
    {
        // A dying unit may still be hit after its last number has faded away with the canvas.
        if (!damageCanvas.Exists())
            return;

        // Off the unit, so that the numbers stay where they appeared while it moves or dies. A fresh number, once the
        // last has faded, appears where the unit is now.
        if (damageCanvas.Parent is not null)
            damageCanvas.SetParent(null);
        else if (!damageText.SceneObject.IsActive && damageTypeList is [] && !isDead)
            damageCanvas.Position = Position + canvasOffset;

        var tint = tints.GetValueOrDefault(label, Color.White);
        if (label.Length > 0)
            ShowLabel(label, tint);
        ShowNumber(damage, hp, tint);
    }

    /// <summary>Names what has just befallen the unit, such as a status that a skill left on it.</summary>
    public void PlayCaption(string text)
    {
        if (damageCanvas.Exists() && !isDead)
            ShowLabel(text, tints.GetValueOrDefault(text, Color.White));
    }

    public void PlayDead()
    {
        isDead = true;
        damageCanvas.Destroy(fadeDelay);
    }

    protected override void OnCreate() => (canvasOffset, originalPos) = (damageCanvas.LocalPosition, damageText.SceneObject.LocalPosition);

    protected override void OnDestroy()
    {
        if (!isDead)
            damageCanvas.OrNull()?.Destroy();
    }

    void ShowLabel(string text, Color tint)
    {
        // The same word again while it still shows: one word, held longer, rather than copies heaped over the number.
        if (damageTypeList.Find(it => it.Text == text) is { } same)
        {
            same.KillTweens();
            same.Alpha = 1;
            same.SceneObject.Scaled(1.25f).ScaleTo(1, 0.18f).Eased(Ease.OutBack);
            FadeAway(same);
            return;
        }

        if (damageTypeList.Count >= 2)
        {
            foreach (var older in damageTypeList)
            {
                older.Position += (older.SceneObject.Up - older.SceneObject.Right) / 3;
                older.SceneObject.Rotation += 5;
            }
        }

        var label = labelTemplate.Spawn(damageCanvas);
        (label.Text, label.Color) = (text, tint);
        damageTypeList.Add(label);
        FadeAway(label);
    }

    void FadeAway(Label label) =>
        label.FadeTo(0, fadeDelay).Eased(Ease.InQuad).OnComplete(() =>
        {
            damageTypeList.Remove(label);
            label.SceneObject.Destroy();
        });

    void ShowNumber(float damage, float hp, Color tint)
    {
        var number = damageText.SceneObject;
        number.KillTweens();
        number.LocalPosition = originalPos;
        number.IsActive = true;

        lastDamage += damage;
        damageText.Text = lastDamage.ToString("0");
        damageText.Color = tint;
        damageText.FontSize = Math.Clamp(sizeMultiplierByActor * lastDamage / hp * maxSize, minSize, maxSize);

        lastAngle = Run.Random.Range(5, 15) * (lastAngle < 0 ? 1 : -1);
        number.RotateTo(lastAngle, 0.1f).Eased(Ease.OutBack);
        number.Scaled(1.6f).ScaleTo(1, 0.18f).Eased(Ease.OutBack);
        number.MoveTo(number.Position + number.Up, fadeDelay).Eased(Ease.InQuad);
        damageText.FadeTo(0, fadeDelay).Eased(Ease.InExpo).OnComplete(HideNumber);
    }

    void HideNumber()
    {
        lastDamage = 0;
        damageText.FontSize = minSize;
        damageText.SetActive(false);
    }
}
