namespace Tallowmere.Ravelstone.Core;

/// <summary>The side that an attacker is on.</summary>
public enum CombatSoundClass
{
    None,
    CharBattle,
    EnemyBattle,
}

/// <summary>Keeps a crowd from deafening the player: only a few attackers of each side are heard, and the rest wait their turn.</summary>
public sealed class CombatSoundManager : Component
{
    static readonly RunLocal<CombatSoundManager?> Current = new();

    internal int charBattleCap = 3;
    internal int enemyBattleCap = 3;

    // In order of arrival: the pairs up to the cap are heard, and those behind them are the queue.
    readonly List<(int Attacker, int Target)> charBattles = [];
    readonly List<(int Attacker, int Target)> enemyBattles = [];

    public static CombatSoundManager? Instance => Current.Value.OrNull();

    /// <summary>The target of each hero that is heard.</summary>
    public IReadOnlyDictionary<int, int> CurrentCharBattles => charBattles.Take(charBattleCap).ToDictionary();

    /// <summary>The target of each enemy that is heard.</summary>
    public IReadOnlyDictionary<int, int> CurrentEnemyBattles => enemyBattles.Take(enemyBattleCap).ToDictionary();

    /// <summary>An attacker that registers again goes to the back.</summary>
    public void RegisterBattle(CombatSoundClass soundClass, int attackerId, int targetId)
    {
        DeregisterBattle(soundClass, attackerId);
        BattlesOf(soundClass).Add((attackerId, targetId));
    }

    public void DeregisterBattle(CombatSoundClass soundClass, int attackerId) =>
        BattlesOf(soundClass).RemoveAll(pair => pair.Attacker == attackerId);

    public void PlayAttackSound([SoundKey] string attackSoundKey, int attackerId)
    {
        if (IsHeard(charBattles, charBattleCap) || IsHeard(enemyBattles, enemyBattleCap))
            Sounds.PlayIndependent(attackSoundKey);

        bool IsHeard(List<(int Attacker, int Target)> battles, int cap) => battles.Take(cap).Any(pair => pair.Attacker == attackerId);
    }

    protected override void OnCreate()
    {
        if (Instance is null)
            Current.Value = this;
        else
            SceneObject.Destroy();
    }

    List<(int Attacker, int Target)> BattlesOf(CombatSoundClass soundClass) => soundClass switch
    {
        CombatSoundClass.CharBattle => charBattles,
        CombatSoundClass.EnemyBattle => enemyBattles,
        _ => throw new ArgumentOutOfRangeException(nameof(soundClass)),
    };
}
