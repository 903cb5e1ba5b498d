/*
 * Tells the sound manager whom a unit is attacking, only when the target changes, and gives the
 * place up when the targeting reports that it has lost its target.
 */
namespace Tallowmere.Ravelstone.FreeUnits;

/// <summary>One unit's dealings with the <see cref="CombatSoundManager"/>: it holds a place for as long as it has a target.</summary>
sealed class CombatVoice(CombatSoundClass soundClass, int unitId, ITargetingStrategy targeting)
{
    const int NoTarget = 0;

    int previousTargetId = NoTarget;

    public void Register()
    {
        if (targeting.CurrentTargetTransform is not { } target || target.Id == previousTargetId)
            return;

        CombatSoundManager.Instance?.RegisterBattle(soundClass, unitId, target.Id);
        previousTargetId = target.Id;
        // A change of target comes here without a Deregister in between, so removing first keeps
        // the handler from being attached twice.
        targeting.TargetNotFound -= Deregister;
        targeting.TargetNotFound += Deregister;
    }

    public void Deregister()
    {
        if (previousTargetId == NoTarget)
            return;

        CombatSoundManager.Instance?.DeregisterBattle(soundClass, unitId);
        previousTargetId = NoTarget;
        targeting.TargetNotFound -= Deregister;
    }

    public void Play([SoundKey] string soundKey) => CombatSoundManager.Instance?.PlayAttackSound(soundKey, unitId);
}
