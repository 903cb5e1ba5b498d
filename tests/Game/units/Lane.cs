using Tallowmere.Ravelstone.Loading;
using static Tallowmere.Ravelstone.Tests.ShippedAssets;

namespace Tallowmere.Ravelstone.Tests;

/// <summary>The shipped units on their real colliders, above a wall of 100 health, with no battle around them.</summary>
sealed class Lane : IDisposable
{
    public Lane()
    {
        GenericServiceLocator.InitColorData(Content.Single<ColorDefinitionConfig>());
        Heroes.BlocksAttackAtSpawn = false;
        Wall = Content.Template<PlayerWall>("wall").Spawn();
        Wall.Init(new Health(100));
    }

    public static int ShotsInFlight => ProjectileManager.Instance.Projectiles.Count;

    public BareRun Run { get; } = new();
    public PlayerWall Wall { get; }

    public static HitData Plain(float damage) => new(Enums.BlockColor.None, damage, 0);

    /// <summary>The texts that show on and below a node.</summary>
    public static IEnumerable<string> TextsOf(ISceneNode node) => node.GetAllInChildren<Label>().Select(label => label.Text);

    public EnemyUnitBehavior Enemy(string id = "GOBLIN", float x = 0, float y = 5) =>
        Content.Single<EnemyRepo>().CreateEnemyUnit(id, 1)!.At(x, y);

    public ObstacleBehavior Obstacle(float y) => Content.Single<EnemyRepo>().CreateObstacle("BARRICADE", 1)!.At(0, y);

    public BlockBehavior Block(float x = 0, float y = 0) =>
        Heroes.CreateBlock(Heroes.GetCharacterModel("ACHILLES", 1), new Vector2(x, y), null);

    /// <summary>Blasts a hero whose shot, before colours, does this much damage.</summary>
    public CharacterUnitBehavior Blast(float damage, string hero = "ACHILLES")
    {
        var model = Heroes.GetCharacterModel(hero, 1);
        return Heroes.CreateCharacterUnit(model, Vector2.Zero, null, damage / model.Stat.AttackDamage);
    }

    /// <summary>Plays whole enemy turns, until their shots have landed.</summary>
    public void Turns(EnemyUnitBehavior enemy, int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            enemy.ProgressTurn();
            Run.Seconds(3);
        }
    }

    public void Dispose() => Run.Dispose();
}
