namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>A level's card on the carousel: alive when it is open, a silhouette while it is locked.</summary>
public sealed class LevelInfoImageView : Component
{
    internal Image image = null!;
    internal Label lockedIndicatorText = null!;
    internal Image flagImage = null!;
    internal Label numberText = null!;

    public void Bind(LevelInfo level) => (SceneObject.Name, image.Sprite, numberText.Text) = (level.Title, level.Image, level.ID);

    public void SetLocked(bool isLocked, string? previousLevelTitle)
    {
        image.Color = flagImage.Color = isLocked ? Color.Black : Color.White;
        lockedIndicatorText.SetActive(isLocked);
        lockedIndicatorText.Text = $"Açmak için\n{previousLevelTitle}\nbölümünü bitirin.";
        foreach (var decoration in image.GetAllInChildren<Animator>(includeInactive: true))
            decoration.SetActive(!isLocked);
    }
}
