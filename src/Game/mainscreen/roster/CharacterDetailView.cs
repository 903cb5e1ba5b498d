/*
 * Fills the page for one hero and sells the next level. Bind is the way in: it stores the id and
 * level, then refills identity, numbers, offer and skill. A finished chest animation repeats it
 * for the same level, and a purchase repeats it for the level just reached. Prices and
 * affordability come from a HeroStanding made from the stored id and level, so Bind has to run
 * before the page is used. CelebrateWhile wraps the purchase's Bind and compares label texts
 * before and after it.
 */
using System.Globalization;

namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>One hero's description, numbers and skill, and the upgrade to the next level.</summary>
public sealed class CharacterDetailView : ViewBase
{
    /// <summary>
    /// ShowIdentity indexes this map directly, so a range type without an entry throws there; a new
    /// enum value needs its label here.
    /// </summary>
    static readonly Dictionary<AttackRangeType, string> rangeTypeLabelMap = new()
    {
        [AttackRangeType.Melee] = "Yakın",
        [AttackRangeType.MidRanged] = "Orta",
        [AttackRangeType.Ranged] = "Uzak",
    };

    internal Image Icon = null!;
    internal Label NameText = null!;
    internal Label DescriptionText = null!;
    /// <summary>
    /// This page calls SetProgress and not Bind on it, so the optional level label, lock and
    /// background are left alone.
    /// </summary>
    internal CharacterProgressView ProgressView = null!;
    internal CharacterStatusView StatusView = null!;
    internal Button UpgradeButton = null!;
    internal Label UpgradeText = null!;
    internal Label LevelText = null!;
    internal Label AttackTypeText = null!;
    internal Label FactionText = null!;
    internal Label DamageText = null!;
    internal Label HealthText = null!;
    internal Label AttackSpeedText = null!;
    internal Image SkillImage = null!;
    internal Label SkillName = null!;
    internal Label SkillDescription = null!;
    internal Label DamageDetailText = null!;
    internal Label AttackSpeedDetailText = null!;
    internal Label CritiacalHitChangeText = null!;
    internal Label CritiacalHitMultiplierText = null!;
    internal Label AttackRangeText = null!;
    internal Label DodgeChangeText = null!;
    internal Label MagicDefenceText = null!;
    internal Label PhysicalDefenceText = null!;
    internal CharacterRepo _characterRepo = null!;
    internal WalletRepositorySO _walletRepo = null!;
    internal CoreUIConfig plates = null!;
    internal Image colorPlate = null!;
    internal FigureView figure = null!;
    internal HeroShapesView shapes = null!;
    internal SceneObject maxLevelIndicator = null!;

    /// <summary>Beside the upgrade button while it is greyed out: what the player still needs.</summary>
    internal Label shortfallText = null!;
    internal Template upgradeCelebration = null!;

    string _id = "";
    int _level;

    /// <summary>
    /// Made anew at each read, so status and shards are looked up again after a purchase or a
    /// chest. The price is that of leaving _level: at level 3 it is Costs[3], while Costs[0] is the
    /// unlock.
    /// </summary>
    HeroStanding Standing => new(_characterRepo, _walletRepo, _id, _level);

    /// <summary>
    /// The fields are set first because Standing reads them when the offer is drawn.
    /// </summary>
    public void Bind(string id, int level)
    {
        (_id, _level) = (id, level);
        var model = _characterRepo.GetCharacterModel(id, level);
        ShowIdentity(model);
        ShowStats(model.Stat);
        ShowOffer(Standing);
        ShowSkill(_characterRepo.GetCharacterDefinition(id).Skill?.Entity);
    }

    /// <summary>Returns to the roster, which is rebuilt because an upgrade puts its cards out of date.</summary>
    public void Close()
    {
        Sounds.Click();
        Show(false);
        MainViews.Get<RosterView>().Show(true);
    }

    protected override void OnEnable()
    {
        UpgradeButton.Clicked.Add(Upgrade);

        // A chest claimed from the header changes shards and gold while the page is open.
        ChestOpeningManager.Instance?.AnimationEnded += Rebind;
    }

    /// <summary>
    /// Has to mirror OnEnable: a Rebind left on the chest manager would go on refilling the page
    /// while it is disabled.
    /// </summary>
    protected override void OnDisable()
    {
        UpgradeButton.Clicked.Remove(Upgrade);
        ChestOpeningManager.Instance?.AnimationEnded -= Rebind;
    }

    void Rebind() => Bind(_id, _level);

    /// <summary>
    /// The invariant culture keeps a point as the decimal sign whatever the device's language: 0.5
    /// as "0.00" gives "0.50".
    /// </summary>
    static string Format(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    void ShowIdentity(CharacterModel model)
    {
        NameText.Text = model.Name;
        DescriptionText.Text = model.Description;
        LevelText.Text = Format(model.Level, "0");
        FactionText.Text = model.Faction;
        AttackTypeText.Text = rangeTypeLabelMap[model.AttackRangeType];
        Icon.Sprite = model.Sprite;
        colorPlate.Sprite = plates.GetSpellFrame(model.BlockColor);
        // FigureView rebuilds and drops in for a new picture; with the same one a rebind merely
        // sets the tint.
        figure.Show(model.Sprite, Color.White);
        shapes.Bind(model);
    }

    void ShowStats(CharacterStat stat)
    {
        DamageText.Text = DamageDetailText.Text = Format(stat.AttackDamage, "0");
        HealthText.Text = Format(stat.Health, "0");
        AttackSpeedText.Text = AttackSpeedDetailText.Text = Format(stat.AttackSpeed, "0.00");
        // Chances and multipliers are fractions, so 0.125 reads "%12.5" here and a multiplier of
        // 1.5 reads "%150" below.
        CritiacalHitChangeText.Text = "%" + Format(stat.CriticalHitChance * 100, "0.0");
        CritiacalHitMultiplierText.Text = "%" + Format(stat.CriticalHitMultiplier * 100, "0");
        AttackRangeText.Text = Format(stat.TargetingRange, "0.00") + " Kare";
        DodgeChangeText.Text = "%" + Format(stat.DodgeChance * 100, "0.00");
        MagicDefenceText.Text = Format(stat.MagicalDefense, "0");
        PhysicalDefenceText.Text = Format(stat.PhysicalDefense, "0");
    }

    /// <summary>
    /// The button shows below the top level and greys out when shards or gold are short; at the top
    /// level the indicator replaces it. The cost is read even then: with five costs level 4 is the
    /// top, and Costs[4] must still exist.
    /// </summary>
    void ShowOffer(HeroStanding hero)
    {
        UpgradeText.Text = Format(hero.UpgradeCost.GoldCost, "G");
        ProgressView.SetProgress(hero);
        StatusView.SetUpdatable(hero.CanUpgrade);
        UpgradeButton.Interactable = hero.CanUpgrade;
        UpgradeButton.SetActive(!hero.IsMaxLevel);
        shortfallText.Text = hero.Shortfall;
        maxLevelIndicator.IsActive = hero.IsMaxLevel;
    }

    /// <summary>
    /// A hero without a skill clears all three, so nothing stays from the hero shown before.
    /// </summary>
    void ShowSkill(Skill.Skill? skill) =>
        (SkillName.Text, SkillDescription.Text, SkillImage.Sprite) = (skill?.Name ?? "", skill?.Description ?? "", skill?.Icon);

    /// <summary>
    /// Runs from the button, which ShowOffer makes interactable when the step can be paid.
    /// </summary>
    void Upgrade()
    {
        // Read once, before Bind moves _level on, so that both payments belong to the same step.
        var cost = Standing.UpgradeCost;
        _walletRepo.Entity.Spend(Currency.Gold, cost.GoldCost, $"UpgradeCharacter({_level + 1}) {_id}");
        // A hero's shards are a currency kept under the hero's own id.
        _walletRepo.Entity.Spend(_id, cost.CardCost);
        _walletRepo.Save();
        _characterRepo.LevelUpCharacter(_id);
        // The lambda runs after the level-up and takes the new level from the repository. Bind
        // stores it in _level, so the event below reports the level reached, not the one left.
        CelebrateWhile(() => Bind(_id, Standing.Status.Level));
        AnalyticsEventManager.Send("character_levelup", ("character_id", _id), ("character_level", Format(_level, "0")));
    }

    /// <summary>Makes the numbers that a change touches jump.</summary>
    void CelebrateWhile(Action change)
    {
        // Texts are compared, not values, so a change lost in rounding does not jump: 1.201 to
        // 1.204 stays "1.20".
        var numbers = new[] { LevelText, DamageText, HealthText, AttackSpeedText }.ToDictionary(label => label, label => label.Text);
        change();
        foreach (var (label, _) in numbers.Where(number => number.Key.Text != number.Value))
        {
            label.PunchScale(0.7f, 0.6f, vibrato: 4);
            // Green at once, then back to white over 0.5 after a delay of 0.8.
            label.Color = Color.Hex("#8cff5a");
            label.TintTo(Color.White, 0.5f).Delayed(0.8f);
        }

        figure.Cheer();
        upgradeCelebration.Spawn(colorPlate);
        Sounds.Play("UpgradeUnits");
    }
}
