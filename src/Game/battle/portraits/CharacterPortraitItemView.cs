/*
 * Mirrors one ManaModel on screen. Bind fills in the sprites and subscribes to the pool, and from
 * then on each change of mana moves the bar and switches the ready effect and the button together.
 * A tap goes to the callback set with ButtonClicked, and the portrait then judges by the pool
 * whether the skill was cast.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>One hero's portrait: face, skill and mana bar. It can be tapped while the pool is full.</summary>
public sealed class CharacterPortraitItemView : Component
{
    const float InvocationDuration = 2;
    const float FillDuration = 0.3f;

    internal Button button = null!;
    internal Image frame = null!;
    internal Image face = null!;
    internal Image icon = null!;
    internal Image fillBar = null!;
    internal Slider slider = null!;
    internal SceneObject readyEffect = null!;
    internal SceneObject invocationEffect = null!;
    internal CoreUIConfig uiConfig = null!;

    Action? buttonClicked;

    public ManaModel Context { get; private set; } = null!;
    public string Id => Context.Definition.TypeId;

    public void Bind(ManaModel model)
    {
        Context = model;
        var (hero, skill) = (model.Definition, model.Definition.Skill!.Entity);
        face.Sprite = hero.Sprite;
        icon.Sprite = skill.Icon;
        frame.Sprite = uiConfig.GetSpellFrame(hero.BlockColor);
        fillBar.Sprite = uiConfig.GetSpellFillBar(hero.BlockColor);
        readyEffect.IsActive = invocationEffect.IsActive = false;
        CastIntro.SpawnOver(readyEffect, skill.Behaviour.Ready);
        CastIntro.SpawnOver(invocationEffect, skill.Behaviour.InvokeParticle);
        model.Mana.ValueChanged += OnManaValueChanged;
        OnManaValueChanged(0);
    }

    public void ButtonClicked(Action callback) => buttonClicked = callback;

    protected override void OnCreate() => button.Clicked.Add(OnButtonClicked);

    protected override void OnDestroy() => button.Clicked.Remove(OnButtonClicked);

    void OnManaValueChanged(float value)
    {
        // The pool may run past its capacity, so the share stops at 1: 150 mana of 100 fills the
        // bar, 50 fills half.
        var share = Math.Min(value / Context.Definition.ManaCapacity, 1);
        slider.KillTweens();
        Tween.Value(slider, slider.Value, share, FillDuration, shown => slider.Value = shown);

        // The button still holds the readiness from the last change, so the sound plays only on
        // the step from not ready to ready. This must be read before the last line overwrites it.
        var becomesReady = Context.IsReady && !button.Interactable;
        if (becomesReady)
            Sounds.Play("SpellReady");
        if (share > slider.Value)
        {
            face.CompleteTweens();
            face.PunchScale(Context.IsReady ? 0.35f : 0.18f, 0.35f, vibrato: 1, elasticity: 0);
        }

        readyEffect.IsActive = button.Interactable = Context.IsReady;
    }

    void OnButtonClicked()
    {
        // The callback comes first because a cast empties the pool: if the hero is still ready
        // afterwards, the skill was not cast and the head shakes instead.
        buttonClicked?.Invoke();
        if (Context.IsReady)
        {
            ShakeHead();
            return;
        }

        invocationEffect.CompleteTweens();
        var intro = CastIntro.Play(invocationEffect, invocationEffect, InvocationDuration);
        intro.OnUpdate(() => Log.Info($"Duration {1 - intro.Progress}")).OnComplete(() => invocationEffect.IsActive = false);
    }

    void ShakeHead()
    {
        face.CompleteTweens();
        new Sequence(face).Append(face.RotateTo(14, 0.06f)).Append(face.RotateTo(-14, 0.12f)).Append(face.RotateTo(0, 0.08f));
    }
}
