/*
 * Checks pitch, loudness and smooth joins by measuring the samples that the engine sends to a
 * captured output. Hum builds a one-note recipe, Ready prepares it and makes an instance on the
 * current run, and Listen then draws out the mixed sound.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class AudioTests : IDisposable
{
    readonly Speakers speakers = new();
    readonly BareRun run;

    public AudioTests() => run = new BareRun(options => options with { AudioOutput = speakers });

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("A4", 0, 440)]
    [InlineData("C#5", 0, 554)]
    [InlineData("Bb3", 0, 233)]
    [InlineData("A4", 1, 659)]
    [InlineData("A4", 9, 880)]
    public void A_note_sounds_at_its_pitch_raised_by_the_parameter(string note, float combo, int hertz)
    {
        var sound = Ready(Hum(note));
        // The value picks from ParameterSemitones: 1 gives 7 semitones, so 440 becomes 659, and 9,
        // past the end of the list, gives the last entry, an octave.
        sound.SetParameter("Combo", combo);
        sound.SetParameter("Unknown", 1);
        sound.Start();

        var left = speakers.Listen(1).Where((_, i) => i % 2 == 0).ToArray();

        // Rising zero crossings in one second of the left channel equal the pitch in hertz; one
        // either way allows for a cycle cut at the ends.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair is ( < 0, >= 0)), hertz - 1, hertz + 1);
    }

    [Fact]
    public void Sixteen_loud_sounds_at_once_do_not_clip()
    {
        // Each pass makes its own recipe, so these sounds add up, unlike copies of one shared
        // recipe.
        for (var i = 0; i < 16; i++)
            Ready(Hum("A3")).Start();

        Assert.InRange(Speakers.Peak(speakers.Listen(0.5f)), 0.6f, 0.99f);
    }

    [Fact]
    public void Copies_that_start_together_are_no_louder_than_one()
    {
        var recipe = Hum("A3");
        for (var i = 0; i < 16; i++)
            Ready(recipe).Start();

        Assert.Equal(Speakers.Peak(Synthesiser.Render(recipe)), Speakers.Peak(speakers.Listen(0.5f)), 0.01f);
    }

    [Fact]
    public void Looping_restarting_pausing_and_stopping_never_click()
    {
        var recipe = Hum("C#2");
        recipe.LoopBeats = 3;
        var sound = Ready(recipe);
        List<float> heard = [];

        Assert.True(IsAudibleAfter(sound.Start, 3.5f));
        Assert.True(IsAudibleAfter(sound.Start));
        Assert.False(IsAudibleAfter(() => sound.IsPaused = true));
        Assert.True(IsAudibleAfter(() => sound.IsPaused = false));
        Assert.False(IsAudibleAfter(sound.Stop));
        // The stretches were gathered in order, so the joins between them are measured too.
        Assert.InRange(Speakers.Jump([.. heard]), 0, 0.02f);

        bool IsAudibleAfter(Action change, float seconds = 0.2f)
        {
            change();
            heard.AddRange(speakers.Listen(seconds));
            // Judges the end of the stretch, so that sound still dying away after a pause or stop
            // does not count.
            return Speakers.Peak(heard.TakeLast(2000)) > 0;
        }
    }

    static SoundRecipe Hum(string note) => new()
    {
        Tracks = [new SoundTrack { Instrument = new Instrument { Tones = [new Tone()] }, Notes = note, Step = 3 }],
        Loudness = -12,
        Parameter = "Combo",
        ParameterSemitones = [0, 7, 12],
    };

    static AudioInstance Ready(SoundRecipe recipe)
    {
        Run.Audio.Prepare(recipe).Wait();
        return Run.Audio.Create(recipe, "Hum");
    }
}
