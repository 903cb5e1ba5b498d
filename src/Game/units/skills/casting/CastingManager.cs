namespace Tallowmere.Ravelstone.Manager;

/// <summary>Plays row spells and bonus skills one after another, each after its intro on the invocation panel.</summary>
public sealed class CastingManager(SceneObject uiInvocation)
{
    const float IntroDuration = 1.5f;

    readonly CommandQueue castingService = new();
    int introsPlaying;

    public bool IsCasting => !castingService.IsEmpty;

    /// <param name="skill">A fresh copy with its model; its completion callback is taken over.</param>
    public void Register(Skill.Skill skill, bool immediateOnFirst)
    {
        var command = CastingCommand.Create(() => Invoke(skill));
        skill.Behaviour.OnComplete(() =>
        {
            // A cast that outlasts the emptying of the queue must not push a later cast out of it.
            if (castingService.Head == command)
                OnSkillBehaviourCompleted();
        });

        if (immediateOnFirst && castingService.IsEmpty)
            command.Execute();
        castingService.Register(command);
    }

    public void OnSkillBehaviourCompleted() => castingService.Advance();

    public void Invoke(Skill.Skill skill) => Play(skill, skill.Execute);

    /// <summary>Forgets the waiting casts; a running one goes on.</summary>
    public void UnsubcribeAll() => castingService.UnsubcribeAll();

    void Play(Skill.Skill skill, Action onComplete)
    {
        if (!uiInvocation.Exists())
            return;

        introsPlaying++;
        Sounds.Play(skill.Behaviour.InvokeSoundKey);
        var intro = CastIntro.SpawnOver(uiInvocation, skill.Behaviour.InvokeParticle);
        CastIntro.Play(uiInvocation, intro, IntroDuration).OnComplete(() =>
        {
            uiInvocation.IsActive = --introsPlaying > 0;
            intro?.Destroy();
            onComplete();
        });
    }
}
