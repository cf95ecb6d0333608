using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ombrix.Desktop;

/// <summary>
/// The speakers. They are opened for the first sound, paused while nothing plays, and silently absent on a machine without.
/// </summary>
internal sealed unsafe class SoundDevice : IAudioOutput, IDisposable
{
    private const int ChunkFrames = 512;

    /// <summary>46 ms: short enough for a tap's sound to feel at once, and the music wakes the processor half as often.</summary>
    private const string DeviceFrames = "2048";

    private readonly Mixer _mixer = new();
    private readonly float[] _chunk = new float[ChunkFrames * Mixer.Channels];
    private GCHandle<SoundDevice> _self;
    private SDL_AudioStream* _stream;
    private bool _isMissing, _isRunning;

    // True from the last sound until its tail has been handed to the device in full.
    private volatile bool _isDraining;

    public void Play(Voice voice)
    {
        if (!_isMissing)
        {
            _mixer.Add(voice);
        }
    }

    /// <summary>Starts or pauses the device as needed. Called between frames, so that opening it delays no picture.</summary>
    public void Update(bool isGamePaused)
    {
        var shouldRun = !isGamePaused && !_isMissing && (!_mixer.IsSilent || _isDraining);
        if (shouldRun == _isRunning || _stream == null && !Open())
        {
            return;
        }

        _isRunning = shouldRun;
        _ = shouldRun ? SDL_ResumeAudioStreamDevice(_stream) : SDL_PauseAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        if (_stream != null)
        {
            SDL_DestroyAudioStream(_stream);
        }

        _self.Dispose();
    }

    private bool Open()
    {
        // Without a sound card, ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio");
        }

        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames);
        _self = new GCHandle<SoundDevice>(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var self = GCHandle<SoundDevice>.ToIntPtr(_self);
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnHungry, self);
        }

        _isMissing = _stream == null;
        if (_isMissing)
        {
            Log.Verbose($"No sound device: {SDL_GetError()}");
        }

        return !_isMissing;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnHungry(nint self, SDL_AudioStream* stream, int bytesNeeded, int bytesTotal) =>
        GCHandle<SoundDevice>.FromIntPtr(self).Target.Feed(bytesNeeded);

    // Runs on the device's thread.
    private void Feed(int bytesNeeded)
    {
        var wasDraining = _isDraining;
        _isDraining = !_mixer.IsSilent;
        if (wasDraining && !_isDraining)
        {
            Sdl.Wake();
        }

        var chunkBytes = _chunk.Length * sizeof(float);
        for (; bytesNeeded > 0; bytesNeeded -= chunkBytes)
        {
            _mixer.Mix(_chunk);
            fixed (float* samples = _chunk)
            {
                SDL_PutAudioStreamData(_stream, (nint)samples, chunkBytes);
            }
        }
    }
}
