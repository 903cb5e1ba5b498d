namespace Tallowmere.Ravelstone.Character.Repo;

// The factory of free-moving heroes.
public sealed partial class CharacterRepo
{
    internal Template<CharacterBehaviour> characterTemplate = null!;

    public Signal<CharacterBehaviour> CharacterCreated { get; } = new();

    /// <summary>The hero stands idle until its combat is started.</summary>
    public CharacterBehaviour CreateCharacterObject(CharacterModel character, Vector2 position, ISceneNode? container)
    {
        var model = GetCharacterModel(character.CharacterType, character.Level);
        var hero = Spawn(characterTemplate, model, "_", position, container);
        hero.Init(model, defenseConfigSO.Entity);
        CharacterCreated.Raise(hero);
        return hero;
    }
}
