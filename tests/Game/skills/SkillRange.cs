/*
 * Supplies the skill tests with the surroundings that effects and targeting need: loaded content,
 * a wall, a grid and a resolver that hands out both. Tests place enemies with Enemy, wrap them in
 * a Model, and execute effects on it or ask Targets for a choice. Run plays the frames and
 * seconds, and Dispose ends it.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Tests;

/// <summary>A wall and an enemy grid, 8 across and 4 up, with no battle around them.</summary>
sealed class SkillRange : IDisposable
{
    public SkillRange()
    {
        Content.Load();
        GenericServiceLocator.InitColorData(Content.Single<ColorDefinitionConfig>());
        Wall = Run.Add(new PlayerWall().On("Wall"));
        // Half health, so that both damage and healing show.
        Wall.Init(new Health(100, 50, 0));
        Resolver.Subscribe(DependencyResolver.PlayerWallKey, Wall);
        Resolver.Subscribe(DependencyResolver.GridKey, Field);
    }

    public BareRun Run { get; } = new();
    public Grid Field { get; } = new(8, 4, Vector2.One, new Vector2(-4, 4));
    public DependencyResolver Resolver { get; } = new();
    public PlayerWall Wall { get; }

    public static SkillSO Asset(string id) => Content.Get<SkillSO>(id);

    /// <summary>A green enemy.</summary>
    public EnemyUnitBehavior Enemy(int x = 0, int y = 0, float health = 100)
    {
        var enemy = Content.Single<EnemyRepo>().CreateEnemyUnit("GOBLIN", 1)!;
        enemy.Position = Field.GetCellCenterPosition(x, y);
        enemy.HP = health;
        // Position and health are set before these frames play.
        Run.Frames();
        return enemy;
    }

    public CoreSkillModel Model(EnemyUnitBehavior? target = null, Enums.BlockColor color = Enums.BlockColor.Gray) =>
        new() { Resolver = Resolver, Target = target?.SceneObject, BlockColor = color };

    public Skill.Skill Copy(string id)
    {
        var skill = Asset(id).Entity.Prototype();
        // No target is passed, so the skill has to choose its own.
        skill.Init(Model());
        return skill;
    }

    public EnemyUnitBehavior[] Targets(TargetingBase targeting)
    {
        targeting.Init(Model());
        return targeting.GetTargets<EnemyUnitBehavior>();
    }

    public void Dispose() => Run.Dispose();
}
