namespace Tallowmere.Engine;

/// <summary>A run's sounds. They begin and end by the run's real time, so a run without a device behaves the same, in silence.</summary>
public sealed class AudioSystem
{
    const int HistoryLength = 1024;

    readonly List<AudioInstance> playing = [];
    readonly Queue<string> history = new();
    readonly Dictionary<SoundRecipe, Task<PackedSound>> renderings = [];
    readonly AudioMixer? mixer;
    Task lastSynthesis = Task.CompletedTask;

    internal AudioSystem(IAudioOutput? output) => output?.Start(mixer = new AudioMixer());

    public IReadOnlyList<AudioInstance> Playing => playing;

    /// <summary>The names of the latest sounds that were started, oldest first.</summary>
    public IReadOnlyCollection<string> History => history;

    public AudioInstance Create(SoundRecipe recipe, string name) => new(this, recipe, name);

    /// <summary>Has the sound synthesised in the background, one sound at a time, and packed; without a device there is nothing to do.</summary>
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
        if (renderings.TryGetValue(recipe, out var rendering))
            return rendering;

        // Each sound is packed beside the next one's synthesis, so that packing holds none of them up.
        var packed = new TaskCompletionSource<PackedSound>();
        lastSynthesis = lastSynthesis.ContinueWith(_ => Synthesise(recipe, packed), TaskScheduler.Default);
        return renderings[recipe] = packed.Task;
    }

    static void Synthesise(SoundRecipe recipe, TaskCompletionSource<PackedSound> packed)
    {
        try
        {
            var samples = new Samples(Synthesiser.Render(recipe));
            var packing = Task.Run(() => samples.PackInto(packed));

            // Making a piece of music leaves tens of megabytes behind, which the collector would not give back unasked.
            if (recipe.Loops)
                packing.ContinueWith(_ => GC.Collect(2, GCCollectionMode.Aggressive, true, true), TaskScheduler.Default);
        }
        catch (Exception exception)
        {
            packed.SetException(exception);
        }
    }

    /// <summary>Lets go of a sound's samples as they are packed, whoever still holds on to the task that packs them.</summary>
    sealed class Samples(ArraySegment<float> made)
    {
        public void PackInto(TaskCompletionSource<PackedSound> packed)
        {
            var samples = made;
            made = default;
            try
            {
                packed.SetResult(PackedSound.Pack(samples));
            }
            catch (Exception exception)
            {
                packed.SetException(exception);
            }
        }
    }
}
