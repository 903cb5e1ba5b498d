namespace Tallowmere.Engine;

/// <summary>The named clips of one kind of thing. It must not change once something has played it.</summary>
public sealed class ClipSet
{
    readonly Dictionary<Clip, ClipCurve[]> curves = [];

    public Dictionary<string, Clip> Clips { get; set; } = [];

    /// <summary>The clip that an <see cref="Animator"/> starts in, and goes back to when a bool turns false.</summary>
    public string? Start { get; set; }

    /// <summary>The clip for each trigger or bool of an <see cref="Animator"/>; one that is not listed plays its namesake.</summary>
    public Dictionary<string, string> Triggers { get; set; } = [];

    /// <summary>Plays on whatever the time scale is.</summary>
    public bool RealTime { get; set; }

    /// <summary>Every part that any of the clips moves.</summary>
    internal string[] Parts => field ??= [.. Clips.Values.SelectMany(clip => clip.Parts.Keys).Distinct()];

    /// <summary>Whether any of the clips fades that part.</summary>
    internal bool Fades(string part) => Clips.Values.Any(clip => clip.Parts.GetValueOrDefault(part)?.Alpha is not null);

    /// <summary>In seconds; 0 when there is no such clip.</summary>
    public float LengthOf(string clip) => Clips.GetValueOrDefault(clip)?.Length ?? 0;

    /// <remarks>The first call compiles every clip of the set, so that a clip played for the first time later allocates nothing.</remarks>
    internal ClipCurve[] CurvesOf(Clip clip)
    {
        if (curves.Count == 0)
        {
            foreach (var each in Clips.Values)
                curves[each] = [.. Compile(each)];
        }

        return curves.TryGetValue(clip, out var known) ? known : curves[clip] = [.. Compile(clip)];
    }

    IEnumerable<ClipCurve> Compile(Clip clip)
    {
        foreach (var (part, motion) in clip.Parts)
        {
            for (var channel = Channel.X; channel <= Channel.Fill; channel++)
            {
                var component = channel is Channel.Green or Channel.Blue ? channel - Channel.Red : 0;
                if (motion[channel]?.Over(clip.Length, component) is not { } value)
                    continue;

                var shown = channel == Channel.Active ? value with { Interpolation = Interpolation.Step } : value;
                yield return new ClipCurve(Array.IndexOf(Parts, part), channel, shown);
            }
        }
    }
}

/// <summary>One channel of one of a set's <see cref="ClipSet.Parts"/> over the length of a clip.</summary>
readonly record struct ClipCurve(int Part, Channel Channel, KeyedValue Value);
