/*
 * Connects the mixer to a stereo stream of 32-bit floats, which SDL draws from through an
 * unmanaged callback. The constructor passes the mixer as a handle in the callback's user data,
 * and Fill turns it back to render from it. HasDevice tells the mixer whether playback really
 * began.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>Feeds the sound device from a mixer, on SDL's audio thread, so that a slow frame leaves no gap in the music.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly Mixer m_Mixer;
    private readonly SDL_AudioStream* m_Stream;
    /// <summary>
    /// Not readonly, since disposing changes the struct and would otherwise act on a copy.
    /// </summary>
    private GCHandle<Mixer> m_Handle;

    /// <summary>Without a sound device the game plays on in silence.</summary>
    public AudioOutput(Mixer mixer)
    {
        m_Mixer = mixer;
        m_Handle = new(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            m_Stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle<Mixer>.ToIntPtr(m_Handle));
        }

        // SDL opens the device paused, so nothing is heard before this call.
        mixer.HasDevice = m_Stream is not null && SDL_ResumeAudioStreamDevice(m_Stream);
        if (!mixer.HasDevice) Log.Warning($"No sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // The stream goes before the handle, because Fill may still use the handle until the
        // stream is gone.
        SDL_DestroyAudioStream(m_Stream);
        m_Mixer.HasDevice = false;
        m_Handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Whole chunks only: a wish for 5000 bytes gets two of 4096, and the surplus waits in the
        // stream.
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Render(new(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
