/*
 * Wires its two buttons afresh on each Bind and leaves hiding the question to the given answers.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>A question with two answers.</summary>
public sealed class PopUpView : ViewBase
{
    internal Label titleText = null!;
    internal Label bodyText = null!;
    internal Button okButton = null!;
    internal Button cancelButton = null!;

    public void Bind(string title, string body, Action? onOk, Action? onCancel)
    {
        titleText.Text = title;
        bodyText.Text = body;
        SetAnswer(okButton, onOk);
        SetAnswer(cancelButton, onCancel);
    }

    public void PlayClickSound() => Sounds.Click();

    void SetAnswer(Button button, Action? answer)
    {
        // Without this an earlier question's answer would still run. A null answer leaves a button
        // that just plays the click.
        button.Clicked.RemoveAll();
        if (answer is not null)
            button.Clicked.Add(answer);
        button.Clicked.Add(PlayClickSound);
    }
}
