namespace Tallowmere.Engine;

/// <summary>How a sound effect or a piece of music is made: tracks of notes, played together on synthesised instruments.</summary>
public sealed class SoundRecipe
{
    public List<SoundTrack> Tracks = [];

    /// <summary>Beats a minute. At the default a beat is a second, which suits effects.</summary>
    public float Tempo = 60;

    /// <summary>Above 0 the sound is a loop of so many beats.</summary>
    public float LoopBeats;

    /// <summary>The level of the loudest tenth of a second, in decibels below full scale.</summary>
    public float Loudness = -20;

    /// <summary>How much reverberation is added, from 0 to 1.</summary>
    public float Room;

    /// <summary>Each play is detuned by up to so many semitones, so that repeats don't tire the ear.</summary>
    public float Vary;

    /// <summary>Seconds from being stopped to silence.</summary>
    public float FadeOut = 0.1f;

    /// <summary>A parameter whose value (0, 1, 2...) picks one of <see cref="ParameterSemitones"/> to raise the sound by.</summary>
    public string Parameter = "";

    public List<float> ParameterSemitones = [];

    float? seconds;

    public bool Loops => LoopBeats > 0;

    /// <summary>The length of the sound or of one turn of the loop. A miswritten track makes it throw.</summary>
    public float Seconds => seconds ??= Measure();

    float Measure()
    {
        var end = Tracks.SelectMany(track => Score.Read(track, this).Select(note => note.Start + track.Instrument.Ring(note.Seconds)))
            .DefaultIfEmpty().Max();
        return Loops ? LoopBeats * 60 / Tempo : (float)end + (Room > 0 ? Reverb.Tail : 0);
    }
}

/// <summary>What one instrument plays in a recipe.</summary>
public sealed class SoundTrack
{
    public required Instrument Instrument;

    /// <summary>Written as <see cref="Score"/> describes.</summary>
    public string Notes = "x";

    /// <summary>The beats that one word of the notes takes.</summary>
    public float Step = 0.1f;

    /// <summary>The beat on which the track comes in.</summary>
    public float Start;

    /// <summary>The notes repeat to fill so many beats. At 0 they play once, or all through a loop.</summary>
    public float Beats;

    /// <summary>In semitones.</summary>
    public float Transpose;

    public float Gain = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan;
}
