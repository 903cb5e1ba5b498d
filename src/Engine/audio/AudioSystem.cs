namespace Tallowmere.Engine;

/// <summary>A run's sounds. They begin and end by the run's real time, so a run without a device behaves the same, in silence.</summary>
public sealed class AudioSystem
{
    const int HistoryLength = 1024;

    readonly List<AudioInstance> playing = [];
    readonly Queue<string> history = new();
    readonly Dictionary<SoundRecipe, Task<PackedSound>> renderings = [];
    readonly AudioMixer? mixer;
    Task lastRendering = Task.CompletedTask;

    internal AudioSystem(IAudioOutput? output) => output?.Start(mixer = new AudioMixer());

    public IReadOnlyList<AudioInstance> Playing => playing;

    /// <summary>The names of the latest sounds that were started, oldest first.</summary>
    public IReadOnlyCollection<string> History => history;

    public AudioInstance Create(SoundRecipe recipe, string name) => new(this, recipe, name);

    /// <summary>Has the sound synthesised in the background, one sound at a time; without a device there is nothing to do.</summary>
    public Task Prepare(SoundRecipe recipe) => mixer is null ? Task.CompletedTask : Rendering(recipe);

    internal Voice? Begin(AudioInstance instance)
    {
        if (!playing.Contains(instance))
            playing.Add(instance);
        if (history.Count == HistoryLength)
            history.Dequeue();
        history.Enqueue(instance.Name);

        return mixer?.Play(Rendering(instance.Recipe), instance.Recipe, instance.Volume, instance.Speed);
    }

    internal void Advance(float realSeconds)
    {
        foreach (var instance in playing)
            instance.Advance(realSeconds);
        playing.RemoveAll(static instance => !instance.IsPlaying);
    }

    Task<PackedSound> Rendering(SoundRecipe recipe)
    {
        if (!renderings.TryGetValue(recipe, out var rendering))
        {
            rendering = lastRendering.ContinueWith(_ => PackedSound.Pack(Synthesiser.Render(recipe)), TaskScheduler.Default);
            lastRendering = renderings[recipe] = rendering;

            // Making a piece of music leaves tens of megabytes behind, which the collector would not give back unasked.
            if (recipe.Loops)
                lastRendering = rendering.ContinueWith(_ => GC.Collect(2, GCCollectionMode.Aggressive, true, true), TaskScheduler.Default);
        }

        return rendering;
    }
}
