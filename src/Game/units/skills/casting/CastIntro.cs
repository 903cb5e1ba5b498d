namespace Tallowmere.Ravelstone.Skill;

/// <summary>A piece of a cast's intro. It opens, holds and closes as the intro's value runs from 1 to 0.</summary>
public sealed class CastIntro : Component
{
    const float OpeningShare = 0.18f;
    const float ClosingShare = 0.14f;

    internal Group group = null!;
    internal Vector2 scaleBefore = Vector2.One;
    internal Vector2 scaleAfter = Vector2.One;

    /// <summary>A copy of an effect template, stretched over its holder.</summary>
    public static SceneObject? SpawnOver(SceneObject holder, Template? template) => template?.Spawn(holder).Stretched();

    /// <summary>Shows the holder and runs every piece under <paramref name="intro"/>. The caller hides the holder again.</summary>
    public static Tween Play(SceneObject holder, SceneObject? intro, float duration)
    {
        var pieces = intro?.GetAllInChildren<CastIntro>() ?? [];
        SetOpenClose(1);
        holder.IsActive = true;
        return Tween.Value(holder, 1, 0, duration, SetOpenClose).Eased(Ease.Linear);

        void SetOpenClose(float value)
        {
            foreach (var piece in pieces)
                piece.Show(value);
        }
    }

    void Show(float openClose)
    {
        var opened = Math.Clamp((1 - openClose) / OpeningShare, 0, 1);
        var closed = 1 - Math.Clamp(openClose / ClosingShare, 0, 1);
        var scale = Vector2.Lerp(scaleBefore, Vector2.One, Ease.OutBack.At(opened));
        SceneObject.LocalScale = Vector2.Lerp(scale, scaleAfter, Ease.InQuad.At(closed));
        group.Alpha = Ease.OutCubic.At(opened) * (1 - Ease.InQuad.At(closed));
    }
}
