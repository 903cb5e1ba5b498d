namespace Tallowmere.Ravelstone.FreeUnits;

/// <summary>Gives the versus sandbox what a level gives a battle: the wall's health and a list of the heroes.</summary>
public sealed class VersusField : Component
{
    internal CharacterRepo characterRepo = null!;
    internal PlayerWall wall = null!;
    internal HealthView wallHealthView = null!;

    public Health WallHealth { get; } = new(100);
    public CharacterManager CharacterManager { get; private set; } = null!;

    protected override void OnCreate()
    {
        CharacterManager = new CharacterManager(characterRepo);
        characterRepo.CharacterCreated.Add(Enlist);
    }

    protected override void OnStart()
    {
        wall.Init(WallHealth);
        wallHealthView.Bind(WallHealth);
    }

    protected override void OnUpdate()
    {
        // The spawner clears only what its keys have made, and a perk raises heroes too.
        if (Run.Keyboard.IsDown(Key.Space))
            CharacterManager.Characters.ForEach(static hero => hero.OrNull()?.SceneObject.Destroy());
        CharacterManager.Characters.RemoveAll(static hero => hero.IsDestroyed);
    }

    protected override void OnDestroy()
    {
        characterRepo.CharacterCreated.Remove(Enlist);
        CharacterManager.StopListening();
    }

    void Enlist(CharacterBehaviour hero)
    {
        // A model starts with the few points of health of its block, which would not outlast one blow here.
        hero.HP = hero.GetStat().MaxHP;
        CharacterManager.Characters.Add(hero);
    }
}
