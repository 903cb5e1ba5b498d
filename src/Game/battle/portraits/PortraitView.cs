namespace Tallowmere.Ravelstone.Battle;

/// <summary>The bar of the lineup's portraits. It keeps a copy of each hero's skill, and casts it when the portrait is tapped.</summary>
public sealed class PortraitView : ViewBase
{
    const float PanelCloseDelay = 0.2f;

    internal CharacterRepo characterRepo = null!;
    internal SceneObject holder = null!;
    internal Template<CharacterPortraitItemView> template = null!;
    internal UIManager uiManager = null!;
    internal GameManager gameManager = null!;

    readonly Dictionary<string, Skill.Skill> skills = [];
    readonly List<CharacterPortraitItemView> views = [];
    ManaManager manaManager = null!;
    DependencyResolver dependencyResolver = new();

    public IReadOnlyList<CharacterPortraitItemView> Views => views;

    public void Bind(ManaManager manager, DependencyResolver resolver)
    {
        (manaManager, dependencyResolver) = (manager, resolver);
        foreach (var status in characterRepo.GetCharacterStatuses().Where(status => status.IsSelected))
            manager.Register(characterRepo.GetCharacterDefinition(status.Id));
        views.AddRange(manager.GetModels().Select(Create));
        InitializeSkills();
    }

    /// <summary>A skill that would reach nobody is not cast, and its hero keeps the mana.</summary>
    public void UseSpell(string id)
    {
        var skill = skills[id];
        if (!skill.Behaviour.CanReach(skill.Model))
            return;

        if (skill.Behaviour is AnimatedSkillBehaviour)
            ShowPuzzleScreen(false);

        // Read now, because the bar is laid out and the camera fitted only after the binding.
        skill.Model.StartPosition = Camera.ToWorld(skill.Model.Owner!.Position);
        skill.Execute();
        manaManager.GetModel(id).Mana.ResetMana(0);
        Sounds.Play(skill.Behaviour.InvokeSoundKey);
        AnalyticsEventManager.Log_SpellCast(skill.Name, skill.IsAimed);
    }

    /// <summary>Opens or closes the turn's panel. Outside the player's turn it stays closed.</summary>
    public void ShowPuzzleScreen(bool value)
    {
        if (!this.Exists() || gameManager.CurrentLevel.State is not PrepareState)
            return;

        var panel = uiManager.RequireView<PrepareView>().Require<ViewAnimationHandler>();
        if (value)
            panel.PlayAnim(true);
        else
            panel.StopAnim(PanelCloseDelay);
    }

    public void OnSkillExecuted() => ShowPuzzleScreen(true);

    CharacterPortraitItemView Create(ManaModel model)
    {
        var view = template.Spawn(holder).Named($"{model.Definition.Name}_View");
        view.Bind(model);
        view.ButtonClicked(() => UseSpell(view.Id));
        return view;
    }

    void InitializeSkills()
    {
        foreach (var view in views)
        {
            var hero = manaManager.GetModel(view.Id).Definition;
            var skill = skills[view.Id] = hero.Skill!.Entity.Prototype();
            skill.Init(new CoreSkillModel { Owner = view.SceneObject, BlockColor = hero.BlockColor, Resolver = dependencyResolver });
            skill.Behaviour.OnComplete(OnSkillExecuted);
        }
    }
}
