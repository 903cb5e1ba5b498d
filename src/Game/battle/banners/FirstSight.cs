using Tallowmere.Ravelstone.Tutorial;

namespace Tallowmere.Ravelstone.Battle;

/// <summary>
/// What a player has not met before: the shot of a placed block, each kind of enemy attack, each kind of cover, and the runes on
/// the board. The banner before the wave in which one first turns up says in a line what it does; the line is given once in a game.
/// </summary>
public sealed class FirstSight(LevelConfigSO level)
{
    /// <summary>The most lines that one banner carries; more would outstay the banner.</summary>
    public const int MostLines = 3;

    const string MetKey = "Met ";
    const string RunesKey = "RUNE";
    const string PlacingKey = "PLACED BLOCK";

    static readonly Dictionary<string, string> AttackLines = new()
    {
        ["actions/volley"] = "Volley: shot after shot down its column. Each shot can break a block.",
        ["actions/spread"] = "Spread: it shoots down the columns beside it too.",
        ["actions/heavy"] = "Skull: its fiercest attack, a hail of shots that can clear a whole column.",
    };

    static readonly Dictionary<string, string> CoverLines = new()
    {
        ["BARRICADE"] = "Barricade: it never attacks, but stops your shots until it breaks.",
        ["BOULDER"] = "Boulder: sturdier cover. Break it to reach whoever hides behind.",
        ["CRYSTAL"] = "Crystal: the toughest cover. It too only stops shots.",
    };

    /// <summary>The lines for the wave of that index, from 0; whatever they name counts as met from now on.</summary>
    public IReadOnlyList<Note> Take(int waveIndex)
    {
        if (waveIndex >= level.Combats.Length || IsTeaching)
            return [];

        var notes = Unmet(waveIndex).DistinctBy(note => note.Key).Where(note => !IsMet(note.Key)).Take(MostLines).ToList();
        notes.ForEach(note => Run.Preferences.SetInt(MetKey + note.Key, 1));
        return notes;
    }

    // The battle tutorial says all that a first battle needs; the rest waits for the banners after it.
    static bool IsTeaching => Run.Scenes.FindAll<FTUEManager>().Any(tutorial => tutorial.IsTeaching);

    static bool IsMet(string key) => Run.Preferences.GetInt(MetKey + key) != 0;

    IEnumerable<Note> Unmet(int waveIndex)
    {
        var wave = level.Combats[waveIndex].SpawnConfig;
        if (waveIndex == 0)
            yield return new Note(PlacingKey, Art.Get("icons/arrow-up"), "New block: each one fires a small shot up its column as it lands.");
        if (waveIndex == 0 && level.BlockSpawnConfig.Count > 0)
            yield return new Note(RunesKey, Art.Get("board/rune"), "Rune: it belongs to no hero. Blast it for a weak shot of its colour.");

        var plans = wave.EnemyInfos.Select(enemy => wave.EnemyRepo.GetEnemyModel(enemy.Id, enemy.Level).TavricSequence);
        foreach (var group in plans.SelectMany(plan => plan?.ActionGroups ?? []))
        {
            if (AttackLines.TryGetValue(group.Sprite.Id, out var line))
                yield return new Note(group.Sprite.Id, group.Sprite, line);
        }

        foreach (var cover in wave.ObstacleInfos)
        {
            if (CoverLines.TryGetValue(cover.Id, out var line) && wave.EnemyRepo.GetObstacleDefinition(cover.Id) is { } definition)
                yield return new Note(cover.Id, definition.Sprite, line);
        }
    }

    public sealed record Note(string Key, Sprite Icon, string Line);
}
