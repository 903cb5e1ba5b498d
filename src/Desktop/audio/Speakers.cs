/*
 * Plays an AudioMixer through SDL's default playback device. TryOpen opens the stream in the
 * mixer's own channels and rate, so Feed can pass on samples as Fill writes them. Nothing is
 * pulled until Start registers Feed and resumes the device; from then on SDL calls Feed whenever
 * the stream needs more.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tallowmere.Ravelstone.Desktop;

/// <summary>The default sound device, which pulls from the mixer on a thread of its own.</summary>
public sealed unsafe class Speakers : IAudioOutput, IDisposable
{
    readonly SDL_AudioStream* stream;
    GCHandle<AudioMixer> mixer;

    Speakers(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null, with the reason in the log, when there is no sound device.</summary>
    public static Speakers? TryOpen(Action<LogEntry> log)
    {
        // Comes before SDL starts its audio, so that the complaints are already silenced when
        // devices are tried.
        QuietenAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null)
            return new Speakers(stream);

        log(new LogEntry(LogLevel.Warning, $"No sound device, playing silent: {SDL_GetError()}"));
        return null;
    }

    public void Start(AudioMixer mixer)
    {
        // Feed is static and gets only a pointer-sized value, so the mixer travels as a handle,
        // which also keeps it from being collected.
        this.mixer = new GCHandle<AudioMixer>(mixer);
        SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle<AudioMixer>.ToIntPtr(this.mixer));
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first, because Feed may use the handle for as long as the stream exists.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixer.Dispose();
    }

    // Left alone, Linux's sound library prints a page of complaints when there is no sound card.
    static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int samples = 256 * AudioMixer.Channels;
        var block = stackalloc float[samples];
        // Sends whole blocks, so it may overshoot: with two channels a block is 2048 bytes, and
        // 5000 wanted bytes send 6144. The stream keeps the surplus.
        for (var sent = 0; sent < bytesWanted; sent += samples * sizeof(float))
        {
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Fill(new Span<float>(block, samples));
            SDL_PutAudioStreamData(stream, (nint)block, samples * sizeof(float));
        }
    }
}
