namespace Tallowmere.Ravelstone.Tutorial;

// The two kinds of highlight: one that any tap dismisses, and one whose opening the player has to use.
public sealed partial class FTUEManager
{
    const float ExplanationFrameScale = 1.4f;
    const float LessonFrameScale = 1.7f;

    internal HighlightOptions optionStep1 = null!;
    internal HighlightOptions optionStep2 = null!;
    internal Template<Image> dimmingEdge = null!;

    static Rect BoundsOf(ISceneNode element) => Canvas.ScreenBounds((UiRect)element.SceneObject);

    static void CloseHighlight()
    {
        var shown = Highlight.Current;
        shown?.SetActive(false);
        shown?.SceneObject.Destroy();
    }

    static Highlight ShowHighlight(HighlightOptions options, Rect bounds, float frameScale)
    {
        Highlight.DefaultOptions = options;
        var highlight = Highlight.Show(bounds);
        highlight.Frame.PixelsPerUnitMultiplier = frameScale;
        return highlight;
    }

    /// <summary>Shows a panel over a highlight. It goes with the highlight, and that ends the step.</summary>
    Highlight Explain(FTUEStepHandler panel, Rect bounds, Action end)
    {
        var highlight = ShowHighlight(optionStep1, bounds, ExplanationFrameScale);
        highlight.With(panel);
        panel.SetActive(true);
        panel.StepPassed += () =>
        {
            // The end of the scene destroys the panel too.
            if (IsTeaching && highlight.IsFadingOut)
                end();
        };
        Sounds.Play("PanelSwitch");
        return highlight;
    }

    /// <summary>Lets the pointer reach one element alone.</summary>
    Highlight Invite(ISceneNode element)
    {
        overlay.IsActive = false;

        // The padding must not open a way to the element's neighbours.
        return ShowHighlight(optionStep2, BoundsOf(element).Grow(-optionStep2.Padding), LessonFrameScale);
    }

    /// <summary>Lets the dimming run out above the opening, for a step that is about the board or the field too.</summary>
    Highlight ClearAbove(Highlight highlight)
    {
        highlight.UpperPanel.Color = Color.Clear;
        dimmingEdge.Spawn(highlight.UpperPanel).Color = highlight.Options.Color;
        return highlight;
    }
}
