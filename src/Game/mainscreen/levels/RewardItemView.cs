/*
 * Draws one chest and passes its taps on through OnTap, leaving the claim itself to the
 * subscriber.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>One milestone chest on the strip.</summary>
public sealed class RewardItemView : ViewBase
{
    internal Label milestoneText = null!;
    internal Image Seperator = null!;
    internal Button RewardButton = null!;
    internal Image RewardImage = null!;
    internal Animator animator = null!;
    internal string interactableAnimTrigger = "Ready";
    internal string notInteractableAnimTrigger = "Waiting";

    public event Action? OnTap;

    /// <summary>An item that has no picture of its own takes the chest's.</summary>
    public void Bind(RewardInfo info)
    {
        milestoneText.Text = $"{info.WaveId}";
        RewardImage.Sprite ??= info.Chest.Sprite;
        // Earlier subscribers are dropped here, so a new one has to be added after Bind. The click
        // handler reads OnTap only when clicked and therefore finds it.
        OnTap = null;
        RewardButton.Clicked.RemoveAll();
        RewardButton.Clicked.Add(() =>
        {
            Sounds.Play("ChestClaim");
            OnTap?.Invoke();
        });
    }

    public void SetInteractable(bool value) => RewardButton.Interactable = value;

    public void SetAsLast()
    {
        // The last chest fills its own container, so it needs neither separator nor wave number.
        Seperator.SetActive(false);
        milestoneText.SetActive(false);
        this.Stretched();
        RewardImage.Stretched();
    }

    /// <summary>
    /// The trigger is chosen at enabling only; a later SetInteractable does not change the
    /// animation.
    /// </summary>
    protected override void OnEnable() =>
        animator.SetTrigger(RewardButton.Interactable ? interactableAnimTrigger : notInteractableAnimTrigger);
}
