namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>One part of the main screen's tutorial, for an <see cref="FTUEManagerBase"/> to run.</summary>
public abstract class NFTUEPart
{
    internal List<NFTUEStepInfo> _stepInfos = [];

    private protected List<NFTUEDependency> _dependencies = [];
    private protected List<NFTUEStepBehaviour> _stepBehaviours = [];
    private protected IEnumerator<Wait>? _prepareStep;
    private protected Action? _stepCompleted;
    private protected Action? _stepPrepareCompleted;

    /// <summary>Names the part's preference keys.</summary>
    public required string Id { get; init; }

    /// <summary>Builds the behaviours, and the preparation check if there is one, afresh.</summary>
    public abstract void InitSteps();

    public bool HasPrepare() => _prepareStep is not null;

    /// <summary>True once the part has run out of steps.</summary>
    public bool HasStep(int index) => index >= _stepInfos.Count;

    public NFTUEStepInfo? GetStepInfo(int index) => _stepInfos.ElementAtOrDefault(index);

    public NFTUEStepInfo GetStepInfo(string id) =>
        _stepInfos.Find(info => info.Id == id) ?? throw new KeyNotFoundException($"The tutorial part {Id} has no step \"{id}\".");

    public NFTUEStepBehaviour? GetStepBehaviour(int index) => _stepBehaviours.ElementAtOrDefault(index);

    public IEnumerator<Wait>? GetStepPrepare() => _prepareStep;

    public void SetDependencies(List<NFTUEDependency> dependencies) => _dependencies = dependencies;

    public void SetInfos(List<NFTUEStepInfo> infos) => _stepInfos = infos;

    public void Complete(Action callback) => _stepCompleted = callback;

    public void PrepareComplete(Action callback) => _stepPrepareCompleted = callback;
}
