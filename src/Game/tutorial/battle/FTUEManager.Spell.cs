/*
 * Runs the lesson in which a borrowed spell is cast. LendSpell must come first: it puts the
 * script's spell into a slot and remembers what EndStep13 has to put back. StartStep13 freezes the
 * battle, marks the enemy and starts WatchCast, which follows the aim until it ends. A spell that
 * is still available then was not cast, so the step starts over; otherwise EndStep13 restores the
 * book and moves on.
 */
namespace Tallowmere.Ravelstone.Tutorial;

// Step 13: the player casts a borrowed spell on one enemy, while the game stands still.
public sealed partial class FTUEManager
{
    internal SpellBookManager spellBookManager = null!;
    internal Step13Handler enemyPoser = null!;
    internal SceneObject step13Text = null!;
    internal Template targetTemplate = null!;
    internal Template exampleActors13 = null!;

    SpellDefinitionSO orginalSpellDefinitionSO = null!;
    int spellIndex;
    float _spellBookBulletTime;
    internal SceneObject? targetEnemy;
    SceneObject? target;

    SpellItemUIController SpellSlot => spellBookManager.spellBookItemList[spellIndex];
    SpellItemWSController SpellAim => spellBookManager.currentSpellWS;

    public void SetTargetEnemy(SceneObject enemy) => targetEnemy = enemy;

    // A commander who does not know the spell lends it the first slot.
    void LendSpell()
    {
        // Max turns the negative index of an unknown spell into slot 0, while a known spell keeps
        // its own slot. EndStep13 relies on this index, so it must not change in between.
        spellIndex = Math.Max(0, spellBookManager.GetIndexOfSpell(script.SpellDefinitionSO.Id));
        orginalSpellDefinitionSO = spellBookManager.spellBook[spellIndex];
        _spellBookBulletTime = spellBookManager.BulletTime;
        spellBookManager.InjectSpell(script.SpellDefinitionSO, spellIndex);
    }

    /// <summary>
    /// Needs at least one living enemy. The enemy that the poser caught in step 11 is kept only
    /// while it is still listed; otherwise the first one stands in.
    /// </summary>
    void ChooseTargetEnemy()
    {
        enemyPoser.SetActive(false);
        if (targetEnemy is null || !Enemies.Contains(targetEnemy))
            SetTargetEnemy(Enemies[0]);
    }

    void TopUpMana(float cost)
    {
        // Mana is only ever raised here: a player with enough keeps it all.
        if (!spellBookManager.Mana.IsManaEnough(cost))
            spellBookManager.Mana.ResetMana(cost);
    }

    void StartStep13()
    {
        Enter(13);
        // The marker and the target position are worked out once from where the enemy stands now,
        // so the battle must not move on.
        TimeScale.Scale = 0;
        StopAllRoutines();
        var spell = SpellSlot.SpellDefinition!;
        TopUpMana(spell.ManaCost);
        spellBookManager.SetBulletTime(0);
        step13Text.IsActive = true;

        // The marker rings the enemy's body, above its feet, where the finger goes to put the aim on its cell.
        var enemyPosition = targetEnemy!.Position;
        var cell = EnemyGrid.GetCellByWorldPosition(enemyPosition)!.CellPosition;
        target = targetTemplate.Spawn(enemyPosition - new Vector2(0, SpellAim.IndicatorOffsetY));
        dragFinger.Spawn(ClearAbove(Invite(SpellSlot)))
            .Show(BoundsOf(SpellSlot).Center, Camera.ToScreen(target.Position), exampleActors13.Build());

        var indicator = (SpellIndicatorBehavior_SingleTarget_FTUE)spell.SpellIndicatorStrategy;
        (indicator.TargetPos, indicator.AimOffset) = (cell, new Vector2(0, SpellAim.IndicatorOffsetY));
        ((SpellEffect_Smite_FTUE)spell.SpellEffectStrategy).SetTarget(enemyPosition);
        if (isForcedToSuccess)
            indicator.SetForced();
        // Started last, because StopAllRoutines above would end it.
        StartRoutine(WatchCast(spell));
    }

    // A spell that was cast is cooling down.
    IEnumerator<Wait> WatchCast(SpellDefinition spell)
    {
        // The second condition also lets the wait end when the spell has already gone off.
        yield return Wait.Until(() => SpellAim.IsAiming || !spell.IsAvailable);
        TimeScale.Scale = 0;
        CloseHighlight();
        step13Text.IsActive = false;
        var indicator = SpellAim.GetInChildren<IndicatorItemController>(includeInactive: true)!;
        indicator.InjectTarget(targetEnemy!);

        yield return Wait.While(() => SpellAim.IsAiming);
        indicator.ClearTargets();
        // The marker goes before a restart, since StartStep13 spawns a new one into the same
        // field.
        target!.Destroy();
        spellBookManager.OpenSpellDescPanel(false);
        if (spell.IsAvailable)
            StartStep13();
        else
            EndStep13();
    }

    void EndStep13()
    {
        spellBookManager.SetBulletTime(_spellBookBulletTime);
        spellBookManager.InjectSpell(orginalSpellDefinitionSO, spellIndex);
        TimeScale.Scale = 1;
        StopAllRoutines();
        StartStep14();
    }
}
