namespace Tallowmere.Engine;

/// <summary>One playable copy of a sound. Once it is released and has fallen silent it is no longer valid.</summary>
public sealed class AudioInstance
{
    readonly AudioSystem system;
    Voice? voice;
    bool isReleased;
    float secondsLeft;
    float? fadeLeft;
    float parameterPitch = 1;

    internal AudioInstance(AudioSystem system, SoundRecipe recipe, string name)
    {
        this.system = system;
        Recipe = recipe;
        Name = name;
    }

    public SoundRecipe Recipe { get; }
    public string Name { get; }

    /// <summary>Started and not over yet; a paused or fading sound counts.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsValid => IsPlaying || !isReleased;

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    public float Pitch
    {
        get;
        set
        {
            field = value;
            voice?.Speed = Speed;
        }
    } = 1;

    public bool IsPaused
    {
        get;
        set
        {
            field = value;
            voice?.IsPaused = value;
        }
    }

    /// <summary>The rate of playback: the pitch, and what the recipe's parameter adds to it.</summary>
    public float Speed => Math.Max(0, Pitch * parameterPitch);

    /// <summary>Plays from the beginning, also when it is playing already.</summary>
    public void Start()
    {
        if (!IsValid)
            return;

        voice?.FadeOut(Voice.ShortestFade);
        IsPlaying = true;
        IsPaused = false;
        fadeLeft = null;
        secondsLeft = Recipe.Loops ? float.PositiveInfinity : Recipe.Seconds;
        voice = system.Begin(this);
    }

    /// <summary>Fades out over the recipe's <see cref="SoundRecipe.FadeOut"/>.</summary>
    public void Stop()
    {
        fadeLeft ??= Recipe.FadeOut;
        voice?.FadeOut(Recipe.FadeOut);
    }

    public void Release() => isReleased = true;

    /// <summary>A parameter that the recipe does not know is ignored.</summary>
    public void SetParameter(string name, float value)
    {
        if (name != Recipe.Parameter || Recipe.ParameterSemitones is not [_, ..] steps)
            return;

        parameterPitch = Score.Interval(steps[Math.Clamp((int)value, 0, steps.Count - 1)]);
        voice?.Speed = Speed;
    }

    internal void Advance(float realSeconds)
    {
        fadeLeft -= realSeconds;
        if (!IsPaused)
            secondsLeft -= realSeconds * Speed;
        if (secondsLeft <= 0 || fadeLeft <= 0)
            IsPlaying = false;
    }
}
