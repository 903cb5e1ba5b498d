/*
 * Spawns heroes' blocks and blast actors from templates, readies them and announces them. Each
 * create method takes the same path: fetch a model, spawn and name the object, call its Init, then
 * raise the created event. Subscribers therefore receive a unit that already has its model, but
 * they miss whatever Init raised.
 */
namespace Tallowmere.Ravelstone.Character.Repo;

// The factory of blocks and blast actors. Each gets a model of its own; the one passed in gives only the hero and the level.
public sealed partial class CharacterRepo
{
    internal Template<CharacterUnitBehavior> characterUnitTemplate = null!;
    internal Template<BlockBehavior> blockTemplate = null!;
    internal Template<BlockBehavior> blockTemplateNoHitVariant = null!;

    /// <summary>
    /// Shared by blocks and blast actors, so the numbers run on across kinds: after a block ending
    /// in 7, a blast actor ends in 8.
    /// </summary>
    int counter;

    public event Action<CharacterUnitBehavior>? CharacterUnitCreated;

    public event Action<BlockBehavior>? BlockCreated;

    Template<BlockBehavior> CurrentBlockTemplate => BlocksTakeHit ? blockTemplate : blockTemplateNoHitVariant;

    public BlockBehavior CreateBlock(CharacterModel character, Vector2 position, ISceneNode? container)
    {
        var model = GetCharacterModel(character.CharacterType, character.Level);
        var block = Spawn(CurrentBlockTemplate, model, "Block_", position, container);
        // With BlocksAttackAtSpawn, Init itself calls Attack, so that happens before BlockCreated
        // is raised.
        block.Init(model, BlocksAttackAtSpawn, playerRepo.PlacementDamage);
        BlockCreated?.Invoke(block);
        return block;
    }

    public BlockBehavior CreatePassiveBlock(Enums.BlockColor color, Vector2 position, ISceneNode? container)
    {
        var model = GetPassiveBlockDefinition(color).GetCharacterModelOfLevel(1);
        var block = Spawn(CurrentBlockTemplate, model, "PassiveBlock_", position, container);
        block.Init(model, attacksAtSpawn: false, attackDamage: 0);
        BlockCreated?.Invoke(block);
        return block;
    }

    public CharacterUnitBehavior CreateCharacterUnit(CharacterModel character, Vector2 position, ISceneNode? container, float blastModifier)
    {
        var model = GetCharacterModel(character.CharacterType, character.Level);
        var unit = Spawn(characterUnitTemplate, model, "_", position, container);
        unit.Init(model);
        // Must stand between Init and InitAttack: InitAttack hands the attack damage to the
        // strategy once, so a factor added later would not reach the shot.
        model.GetDamageModifier().AddModifier("BlastMultiplier", blastModifier);
        unit.InitAttack();
        CharacterUnitCreated?.Invoke(unit);
        return unit;
    }

    T Spawn<T>(Template<T> template, CharacterModel model, string suffix, Vector2 position, ISceneNode? container)
        where T : Component => template.Spawn(position, container).Named($"{model.CharacterType}{suffix}{counter++}");
}
