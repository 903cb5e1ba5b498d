namespace Tallowmere.Engine;

readonly record struct Note(double Start, float Seconds, float Frequency, float Strength);

/// <summary>Reads a track's notes, one word a step.</summary>
/// <remarks>
/// <c>C4</c>, <c>F#3</c> and <c>Bb5</c> are notes and <c>C4+E4</c> a chord; <c>x</c> is a hit (an A4) and <c>o</c> a soft one;
/// <c>-</c> holds the word before it and <c>.</c> rests. A <c>|</c> marks a bar for the reader and takes no time.
/// </remarks>
static class Score
{
    const float ConcertPitch = 440;
    const float SoftHit = 0.45f;
    const string Letters = "C D EF G A B";

    public static float Interval(float semitones) => MathF.Pow(2, semitones / 12);

    public static IEnumerable<Note> Read(SoundTrack track, SoundRecipe recipe)
    {
        var words = track.Notes.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        var beat = 60.0 / recipe.Tempo;
        var beats = track.Beats > 0 ? track.Beats : recipe.LoopBeats;
        var steps = beats > 0 ? (int)MathF.Round(beats / track.Step) : words.Length;
        if (words.Length == 0 || steps % words.Length != 0)
            throw new FormatException($"A track of {words.Length} steps does not fill {steps} steps evenly.");

        for (var step = 0; step < steps; step++)
        {
            var index = step % words.Length;
            if (words[index] is "-" or ".")
                continue;

            var start = (track.Start + step * track.Step) * beat;
            var held = (1 + words.Skip(index + 1).TakeWhile(word => word == "-").Count()) * track.Step * beat;
            foreach (var name in words[index].Split('+'))
            {
                var frequency = ConcertPitch * Interval(Semitones(name) + track.Transpose);
                yield return new Note(start, (float)held, frequency, name == "o" ? SoftHit : 1);
            }
        }
    }

    /// <summary>Counted from A4.</summary>
    static int Semitones(string name) => name switch
    {
        "x" or "o" => 0,
        [>= 'A' and <= 'G', >= '0' and <= '9'] => Letters.IndexOf(name[0]) - Letters.IndexOf('A') + 12 * (name[1] - '4'),
        [var letter, '#', var octave] => Semitones($"{letter}{octave}") + 1,
        [var letter, 'b', var octave] => Semitones($"{letter}{octave}") - 1,
        _ => throw new FormatException($"\"{name}\" is not a note."),
    };
}
