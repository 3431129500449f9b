/*
 * Feeds the mixer's output to an SDL audio stream. The constructor opens the stream and hands SDL
 * a handle to the output; from then on SDL calls Feed on its own audio thread whenever it wants
 * more samples. Dispose stops those calls before it lets go of the output.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dolcetta.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Dolcetta.Desktop.Platform;

/// <summary>Plays the running launch's mix on the default audio device.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int SamplesPerBlock = 512 * AudioOutput.Channels;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// Not readonly, because Free must clear this field and not a copy of it. It also tells Dispose
    /// whether there is anything to undo.
    /// </summary>
    private GCHandle _output;

    /// <summary>Without a device it says so in the log and stays silent.</summary>
    public Speakers()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioOutput.Channels,
            freq = AudioOutput.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        // Null when either the audio subsystem or the device failed to start.
        if (_stream == null)
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
            return;
        }

        // Native code holds just a number, so the handle is what keeps the output from being
        // collected.
        _output = GCHandle.Alloc(AudioMixer.Current.OpenOutput());
        SDL_SetAudioStreamGetCallback(_stream, &Feed, GCHandle.ToIntPtr(_output));
        // A stream opened this way starts paused, which leaves time to set the callback first.
        SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        if (!_output.IsAllocated)
            return;

        // Destroying the stream also closes its device and ends the callbacks. Freed earlier, the
        // handle could still be read by Feed.
        SDL_DestroyAudioStream(_stream);
        _output.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint outputHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var output = (AudioOutput)GCHandle.FromIntPtr(outputHandle).Target!;
        var block = stackalloc float[SamplesPerBlock];
        // Whole blocks are sent, so the request is rounded up: with two channels a block is 4096
        // bytes, and a request for 5000 gets 8192. The stream queues the surplus, and a request
        // for 0 mixes nothing.
        for (var left = bytesWanted; left > 0; left -= SamplesPerBlock * sizeof(float))
        {
            output.Mix(new Span<float>(block, SamplesPerBlock));
            SDL_PutAudioStreamData(stream, (nint)block, SamplesPerBlock * sizeof(float));
        }
    }
}
