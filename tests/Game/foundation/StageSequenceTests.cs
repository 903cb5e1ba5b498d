/*
 * Checks how stages are dealt to levels, how that list is kept over restarts, and what happens
 * when the rules or the save leave nothing usable. Open builds a repository with fixed rules (20
 * stages in order, each fifth a boss, the last 8 not repeated) and calls Init before handing it
 * out. The tests then step through levels with GetScene and SetPlayerProgress, or build a
 * StageDeck directly.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class StageSequenceTests : IDisposable
{
    readonly BareRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_sequence_keeps_its_rules_past_its_last_level_and_across_restarts()
    {
        var repo = Open(maxLevels: 30);
        List<int> stages = [];
        // The progress moves on after each round, so GetScene is asked once per level. Going to 90
        // passes the limit of 30, and the sequence has to grow by the same rules.
        for (var level = 1; level <= 90; level++, repo.SetPlayerProgress())
        {
            var stage = int.Parse(repo.GetScene());
            Assert.Equal($"{level}", repo.GetPlayerProgress());
            // Up to level 20 both bounds are the level itself, so the stages come in order. From
            // 21 on, a stage from 1 to 20 will do.
            Assert.InRange(stage, level <= 20 ? level : 1, level <= 20 ? level : 20);
            Assert.Equal(level % 5 == 0, stage % 5 == 0);
            Assert.DoesNotContain(stage, stages.TakeLast(8));
            stages.Add(stage);
        }

        // Level 91 has its stage before the restart. Opening again, even with a larger limit, must
        // keep that choice and add nothing to the list.
        var dealt = repo.GetScene();
        run.Restart();
        repo = Open(maxLevels: 200);

        Assert.Equal([.. stages.Select(stage => $"{stage}"), dealt], repo.sceneRepo.Entity.SceneDataList.Select(entry => entry.LevelData));
        Assert.Equal("91", repo.GetPlayerProgress());
    }

    [Theory]
    [InlineData(4, 2, 50)] // Every stage is recent.
    [InlineData(3, 5, 2)] // No boss stage.
    [InlineData(20, 1, 2)] // No ordinary stage.
    public void A_pick_ends_when_the_rules_leave_no_stage(int staticLevels, int bossIndex, int remembered)
    {
        var stages = new StageDeck(staticLevels, bossIndex, 80, remembered).stageDeck.Values;

        // No stage fits the rules in these cases, so they have to give way: the deck still fills
        // all 80 levels instead of searching without end.
        Assert.Equal(80, stages.Count);
        Assert.All(stages, stage => Assert.InRange(int.Parse(stage), 1, StageDeck.StageCount));
    }

    /// <summary>
    /// The saves hold a level that is no number, a stage beyond the twenty and an empty entry. Each
    /// is valid JSON, so it is the content that has to be checked.
    /// </summary>
    [Theory]
    [InlineData("""{ "LastPlayedLevel": "two", "SceneDataList": [{ "Level": "1", "LevelData": "1" }] }""")]
    [InlineData("""{ "LastPlayedLevel": "1", "SceneDataList": [{ "Level": "1", "LevelData": "21" }] }""")]
    [InlineData("""{ "LastPlayedLevel": "1", "SceneDataList": [null] }""")]
    public void An_unusable_save_is_kept_aside_and_dealt_again(string text)
    {
        Run.Data.Write("Stages.json", text);

        Assert.Equal("1", Open(maxLevels: 30).GetScene());
        Assert.Equal(text, Run.Data.Read("Stages.json.damaged"));
    }

    static SceneRepoSO Open(int maxLevels)
    {
        var repo = new SceneRepoSO
        {
            _staticLevelCount = 20,
            _bossIndex = 5,
            _maxLevelCount = maxLevels,
            _rememberCount = 8,
            sceneRepo = new SceneRepo { FileName = "Stages", Source = new PlayerSceneData() },
        };
        repo.Init();
        return repo;
    }
}
