namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Tells the player, over every scene, that the disk refuses their progress and that the game keeps it and tries again.</summary>
public sealed class UnsavedChangesView : Component
{
    public const string KeptAndRetried = "Your progress is kept, and the game keeps trying to save it.";

    public SceneObject? panel;
    public Label? reasonText;
    SaveProblemKind? shown;

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        var problem = Run.Data.Problem;
        if (problem?.Kind == shown)
            return;

        shown = problem?.Kind;
        panel!.IsActive = problem is not null;
        if (problem is not null)
            reasonText!.Text = problem.Reason;
    }
}
