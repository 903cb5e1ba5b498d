/*
 * Keeps in the save which stage each level plays and which level the player is on. Init comes
 * first: it sets the rule for outdated entries and deals the opening sequence if none is saved.
 * GetScene then looks up the current level or deals it a stage through StageDeck, and
 * SetPlayerProgress moves on by one level.
 */
namespace Tallowmere.Ravelstone.Foundation;

/// <summary>The endless sequence of stages, dealt once for an installation, and the player's place in it.</summary>
public sealed class SceneRepoSO : IChecked
{
    internal int _staticLevelCount;
    internal int _bossIndex;
    internal int _maxLevelCount;
    internal int _rememberCount;
    internal SceneRepo sceneRepo = null!;

    PlayerSceneData Saved => sceneRepo.Entity;
    /// <summary>
    /// Static levels play the stage of their own number, so 25 of them reach stage 25 although
    /// random dealing stops at StageCount.
    /// </summary>
    int LastStage => Math.Max(StageDeck.StageCount, _staticLevelCount);

    public void Init()
    {
        sceneRepo.FitToDefinitions = (saved, repair) => repair.SetAside(
            saved.SceneDataList,
            entry => StageDeck.ToNumber(entry!.LevelData) <= LastStage ? null : $"the game has no stage {entry.LevelData}",
            SceneRepo.Describe);
        // A saved sequence is kept together with the player's level; only an empty one is dealt
        // anew, from level 1.
        if (Saved.SceneDataList is not [])
            return;

        Saved.LastPlayedLevel = "1";
        Saved.SceneDataList.AddRange(NewDeck(_maxLevelCount).stageDeck.Select(entry => new SceneData(entry.Key, entry.Value)));
        sceneRepo.Save();
    }

    /// <summary>The stage of the current level. Past the end of the sequence one is dealt, and kept.</summary>
    public string GetScene()
    {
        var level = Saved.LastPlayedLevel;
        if (Saved.SceneDataList.Find(entry => entry.Level == level) is { } known)
            return known.LevelData;

        var earlier = Saved.SceneDataList.ConvertAll(entry => StageDeck.ToNumber(entry.LevelData));
        // With a maxIndex of 0 the constructor deals just the static levels, without a random
        // pick. Deal then avoids the latest stages in earlier, so list order matters.
        var stage = StageDeck.ToText(NewDeck(maxIndex: 0).Deal(StageDeck.ToNumber(level), earlier));
        Saved.SceneDataList.Add(new SceneData(level, stage));
        sceneRepo.Save();
        return stage;
    }

    public void SetPlayerProgress()
    {
        Saved.LastPlayedLevel = StageDeck.ToText(StageDeck.ToNumber(Saved.LastPlayedLevel) + 1);
        sceneRepo.Save();
    }

    public string GetPlayerProgress() => Saved.LastPlayedLevel;

    public void Check(ContentCheck check)
    {
        // An index above 1 keeps level 1 ordinary, and one within the static levels yields at
        // least one boss.
        check.Require(_bossIndex > 1 && _bossIndex <= _staticLevelCount, "The static levels need both ordinary and boss stages.");
        for (var stage = 1; stage <= LastStage; stage++)
            check.Require(Run.Resources.Load<LevelInfoSO>(LevelInfoSO.PathOfStage($"{stage}")) is not null, $"Stage {stage} has no level.");
        check.Require(_rememberCount >= 0, "The remember count cannot be negative.");
    }

    StageDeck NewDeck(int maxIndex) => new(_staticLevelCount, _bossIndex, maxIndex, _rememberCount);
}
