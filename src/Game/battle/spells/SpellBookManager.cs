namespace Tallowmere.Ravelstone.Battle;

/// <summary>The mana that pays for spells and for refreshing the slots. Only blasted lines earn it.</summary>
public sealed class SpellManaConfig
{
    public float Start { get; init; }
    public float PerLine { get; init; }
    public float Cap { get; init; }
}

/// <summary>Puts the commander's spells into the slots, keeps their mana, and runs the drag from a slot to the field.</summary>
public sealed class SpellBookManager : Component
{
    const float DescriptionLinger = 0.5f;

    internal CommanderRepo commanderRepo = null!;
    internal SpellManaConfig manaConfig = null!;
    internal List<SpellItemUIController> spellBookItemList = [];
    internal SpellItemWSController currentSpellWS = null!;
    internal SpellDescView spellDescPanel = null!;

    /// <summary>Left empty, it is filled from the assigned commander.</summary>
    internal List<SpellDefinitionSO> spellBook = [];

    bool isFilled;
    Tween? descriptionTimer;

    /// <summary>The delay of the description, in game time. Its first value is also the game's speed during every aim.</summary>
    public float BulletTime { get; set; } = 0.15f;

    public Mana Mana => field ??= new Mana(manaConfig.Cap) { Value = manaConfig.Start };
    public IEnumerable<SpellItemUIController> Slots => spellBookItemList.Take(spellBook.Count);
    public bool IsDragStarted { get; private set; }

    public void SetBulletTime(float seconds) => BulletTime = seconds;

    public void OnBlasted(BlastResult result, bool isAutomatic)
    {
        var gain = MathF.Min(result.LineCount * manaConfig.PerLine, Mana.MaxMana() - Mana.Value);
        if (gain > 0)
            Mana.UpdateMana(gain);
    }

    public void SpellSelected(SpellDefinition selectedSpell, Vector2 sourcePosition)
    {
        if (IsDragStarted)
            return;

        IsDragStarted = true;
        currentSpellWS.SetSpell(selectedSpell, sourcePosition);
        spellDescPanel.UpdateDesc(selectedSpell.Name, selectedSpell.Desc, selectedSpell.ManaCost, selectedSpell.Icon);
        SwitchDescriptionAfter(BulletTime, true);
    }

    public void DragSpell()
    {
        currentSpellWS.Position = InputManager.GetMousePostion();
        currentSpellWS.ExecuteSpellDrag();
    }

    public void ReleaseSpell()
    {
        currentSpellWS.StopDrag();
        EndDrag(DescriptionLinger);
    }

    /// <summary>Cancels the aim, if one is running.</summary>
    public void ResetSpell()
    {
        if (!IsDragStarted)
            return;

        currentSpellWS.ResetSpell();
        EndDrag(0);
    }

    /// <summary>Replaces an entry, and returns the one that had the new spell's id before.</summary>
    public SpellDefinitionSO? InjectSpell(SpellDefinitionSO spell, int index)
    {
        var found = spellBook.ElementAtOrDefault(GetIndexOfSpell(spell.Id));
        spellBook[index] = spell;
        spellBookItemList[index].InitSpell(spell, Mana);
        return found;
    }

    public int GetIndexOfSpell(string id)
    {
        // The tutorial may ask while the scene is still waking.
        Fill();
        return spellBook.FindIndex(spell => spell.Id == id);
    }

    public void OpenSpellDescPanel(bool isDescActive) => spellDescPanel.SetActive(isDescActive);

    protected override void OnCreate() => Fill();

    protected override void OnUpdate()
    {
        if (!IsDragStarted)
            return;

        DragSpell();
        if (!Run.Pointer.IsDown)
            ReleaseSpell();
    }

    protected override void OnEnable() => Run.Current.FocusChanged += OnFocusChanged;

    protected override void OnDisable()
    {
        Run.Current.FocusChanged -= OnFocusChanged;
        ResetSpell();
    }

    // A window that loses the focus lets go of the button, which the player did not mean as a cast.
    void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            ResetSpell();
    }

    void Fill()
    {
        if (isFilled)
            return;

        isFilled = true;
        if (spellBook is [])
        {
            var id = commanderRepo.CurrentlyAssignedCommanderId;
            spellBook.AddRange(commanderRepo.GetCommanderModel(id, commanderRepo.GetCommanderStatus(id).Level).Spells);
        }

        currentSpellWS.Init(BulletTime, Mana);
        foreach (var (index, slot) in spellBookItemList.Index())
        {
            slot.SpellSelected += SpellSelected;
            slot.SetActive(index < spellBook.Count);
            if (index < spellBook.Count)
                slot.InitSpell(spellBook[index], Mana);
        }
    }

    void EndDrag(float descriptionLinger)
    {
        IsDragStarted = false;
        spellBookItemList.Find(slot => slot.SpellId == currentSpellWS.SpellId)?.StopSpellEffect();
        SwitchDescriptionAfter(descriptionLinger, false);
    }

    // One timer for both ways, so that the end of one aim never closes the description of the next.
    void SwitchDescriptionAfter(float seconds, bool isOpen)
    {
        descriptionTimer?.Kill();
        descriptionTimer = Tween.Delay(this, seconds, () => OpenSpellDescPanel(isOpen));
    }
}
