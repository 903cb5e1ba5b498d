namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>The side of a target on which a text panel or an arrow stands.</summary>
public enum Direction
{
    Top,
    Bottom,
    Right,
    Left,
    None,
}

/// <summary>A named handle to an object of the main screen.</summary>
public sealed record NFTUEDependency(string Id, SceneObject Transfrom);

/// <summary>What one step says and how it is laid out. Its trigger fills in the targets and the goal.</summary>
public sealed class NFTUEStepInfo : IChecked
{
    public string Id { get; init; } = "";
    public required HighlightOptions Option { get; init; }
    public string Text { get; init; } = "";
    public Direction TextDirection { get; init; }
    public float TextPadding { get; init; } = 75;
    public required Template Overlay { get; init; }
    public Direction ArrowDirection { get; init; } = Direction.None;

    public UiRect? Target { get; set; }

    /// <summary>Without one, the arrow points at the highlight's frame.</summary>
    public UiRect? ArrowTarget { get; set; }

    /// <summary>Null for a step that any tap continues.</summary>
    public StepGoal? Goal { get; set; }

    /// <summary>Makes this a step that shows something and goes on at a tap.</summary>
    public void Tell(ISceneNode target, Action? onTap)
    {
        (Target, ArrowTarget, Goal) = ((UiRect)target.SceneObject, null, null);
        Highlight.DefaultOptions.DismissAction = onTap;
    }

    /// <summary>Makes this a step in which one control, by default the target itself, is all that the player can use.</summary>
    public void Ask(ISceneNode target, StepGoal goal, ISceneNode? control = null) =>
        (Target, ArrowTarget, Goal) = ((UiRect)target.SceneObject, (UiRect)(control ?? target).SceneObject, goal);

    /// <summary>Goes on to the next step without showing this one.</summary>
    public void Pass() => (Target, ArrowTarget, Goal) = (null, null, new StepGoal(static () => true));

    public void Check(ContentCheck check) =>
        check.Require(Option.DismissesOnTap == (ArrowDirection == Direction.None), "A step either has an arrow or goes on at any tap.");
}

/// <summary>What a step waits for.</summary>
/// <param name="IsSettled">The player has done it, or cannot do it.</param>
/// <param name="IsUnderWay">The player has tapped and the screen is still answering, so the highlight must keep out of the way.</param>
/// <param name="Then">Undoes what the step locked.</param>
public sealed record StepGoal(Func<bool> IsSettled, Func<bool>? IsUnderWay = null, Action? Then = null)
{
    public bool NeedsPlayer() => !IsSettled() && IsUnderWay?.Invoke() != true;
}
