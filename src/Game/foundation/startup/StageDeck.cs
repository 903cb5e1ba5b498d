using System.Globalization;

namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Deals a stage to every level: the first levels in order, later ones at random, with a boss at regular steps.</summary>
public sealed class StageDeck
{
    public const int StageCount = 20;

    public readonly OrderedDictionary<string, string> stageDeck = [];
    public readonly List<int> bossLevel;

    readonly int staticIndex;
    readonly int bossLevelIndex;
    readonly int maxRememberCount;
    readonly List<int> ordinaryStages;

    public StageDeck(int staticIndex, int bossLevelIndex, int maxIndex, int maxRememberCount)
    {
        (this.staticIndex, this.bossLevelIndex, this.maxRememberCount) = (staticIndex, bossLevelIndex, maxRememberCount);
        bossLevel = [.. Enumerable.Range(1, staticIndex).Where(IsBossLevel)];
        ordinaryStages = [.. Enumerable.Range(1, StageCount).Except(bossLevel)];

        List<int> dealt = [];
        for (var level = 1; level <= Math.Max(staticIndex, maxIndex); level++)
        {
            dealt.Add(Deal(level, dealt));
            stageDeck.Add(ToText(level), ToText(dealt[^1]));
        }
    }

    /// <summary>The stage for a level, given the stages of the levels before it.</summary>
    public int Deal(int level, IReadOnlyList<int> earlier)
    {
        if (level <= staticIndex)
            return level;

        var wantsBoss = IsBossLevel(level) || ordinaryStages is [];
        var pool = wantsBoss && bossLevel is not [] ? bossLevel : ordinaryStages;

        // When every stage of the pool is recent, the oldest memories go first.
        for (var remembered = maxRememberCount; ; remembered--)
        {
            if (pool.Except(earlier.TakeLast(remembered)).ToList() is [_, ..] allowed)
                return Run.Random.Pick(allowed);
        }
    }

    internal static string ToText(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>0 for anything but plain digits.</summary>
    internal static int ToNumber(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;

    bool IsBossLevel(int level) => bossLevelIndex > 0 && level % bossLevelIndex == 0;
}
