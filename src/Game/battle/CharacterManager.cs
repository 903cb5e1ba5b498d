namespace Tallowmere.Ravelstone.Battle;

/// <summary>The heroes that are alive in a battle: blocks, blast actors and those that move freely.</summary>
public sealed class CharacterManager
{
    readonly CharacterRepo characterRepo;
    readonly List<CharacterUnitBehavior> _characterUnits = [];
    readonly List<BlockBehavior> _characterBlocks = [];

    public CharacterManager(CharacterRepo characterRepo)
    {
        this.characterRepo = characterRepo;
        characterRepo.CharacterUnitCreated += CharacterCreated;
        characterRepo.BlockCreated += BlockCreated;
    }

    /// <summary>Called with the position of a block that an enemy has destroyed.</summary>
    public Action<Vector2>? CharacterDied { get; set; }

    /// <summary>The heroes that move freely. A level brings none of its own.</summary>
    public List<CharacterBehaviour> Characters { get; } = [];

    /// <summary>A hero's blocks on the board and its free-moving units.</summary>
    public int CountOf(string characterType) =>
        _characterBlocks.Count(block => block.Exists() && block.Model.CharacterType == characterType)
        + Characters.Count(hero => hero.Exists() && hero.GetCharacterModel().CharacterType == characterType);

    /// <summary>Empty: heroes act on blasts, not on turns.</summary>
    public void Progress() { }

    /// <summary>Stops listening to the repository, which outlives the battle.</summary>
    public void StopListening()
    {
        characterRepo.CharacterUnitCreated -= CharacterCreated;
        characterRepo.BlockCreated -= BlockCreated;
    }

    static void Track<T>(List<T> units, T unit, Action? onDeath = null)
        where T : HeroUnit
    {
        // Spent actors and blasted blocks are destroyed without dying, so each list is swept as it grows.
        units.RemoveAll(old => old.IsDestroyed);
        units.Add(unit);
        unit.UnitDied += OnDied;

        void OnDied()
        {
            units.Remove(unit);
            unit.UnitDied -= OnDied;
            onDeath?.Invoke();
        }
    }

    void CharacterCreated(CharacterUnitBehavior unit) => Track(_characterUnits, unit);

    void BlockCreated(BlockBehavior block) => Track(_characterBlocks, block, () => CharacterDied?.Invoke(block.Position));
}
