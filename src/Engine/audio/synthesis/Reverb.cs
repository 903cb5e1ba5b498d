using static Tallowmere.Engine.AudioMixer;

namespace Tallowmere.Engine;

/// <summary>A warm hall: four damped delay lines that feed one another.</summary>
static class Reverb
{
    /// <summary>The seconds it takes to die away.</summary>
    public const float Tail = 0.9f;

    const float Feedback = 0.76f;
    const float Damping = 0.45f;
    const float BassCut = 0.03f;

    public static void Apply(float[] stereo, float amount)
    {
        // Prime lengths, so that the echoes never line up.
        float[][] lines = [new float[1153], new float[1499], new float[1801], new float[2203]];
        var heard = Vector4.Zero;
        var bass = 0f;
        for (var frame = 0; frame < stereo.Length / Channels; frame++)
        {
            ref var a = ref lines[0][frame % lines[0].Length];
            ref var b = ref lines[1][frame % lines[1].Length];
            ref var c = ref lines[2][frame % lines[2].Length];
            ref var d = ref lines[3][frame % lines[3].Length];
            heard = Vector4.Lerp(new Vector4(a, b, c, d), heard, Damping);

            // Reverberating bass only muddies the mix.
            var input = (stereo[frame * Channels] + stereo[frame * Channels + 1]) / 2;
            bass += (input - bass) * BassCut;
            input -= bass;

            var back = heard * (Feedback / 2);
            a = input + back.X + back.Y + back.Z + back.W;
            b = input + back.X - back.Y + back.Z - back.W;
            c = input + back.X + back.Y - back.Z - back.W;
            d = input + back.X - back.Y - back.Z + back.W;
            stereo[frame * Channels] += (heard.X - heard.W) * amount / 2;
            stereo[frame * Channels + 1] += (heard.Y - heard.Z) * amount / 2;
        }
    }
}
