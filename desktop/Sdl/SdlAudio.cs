using SDL;
using static SDL.SDL3;

namespace Tindaro.Desktop;

/// <summary>Plays each clip as a stream of the default device, which mixes them. Without a device the game is silent.</summary>
internal sealed unsafe class SdlAudio : IAudioOutput, IDisposable
{
    // Opened with the first sound, since it can take long enough to hold up the first frame.
    private readonly Lazy<SDL_AudioDeviceID> _device = new(() =>
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0);

    public IVoice Play(AudioClip clip, float volume) => new Voice(_device.Value, clip) { Volume = volume, Paused = false };

    public void Dispose()
    {
        if (_device.IsValueCreated && _device.Value != 0)
        {
            SDL_CloseAudioDevice(_device.Value);
        }
    }

    // SDL ignores a null stream, which is what a voice without a device has.
    private sealed class Voice : IVoice
    {
        private readonly SDL_AudioDeviceID _device;
        private SDL_AudioStream* _stream;

        public Voice(SDL_AudioDeviceID device, AudioClip clip)
        {
            _device = device;
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
            _stream = device == 0 ? null : SDL_CreateAudioStream(&format, &format);
            fixed (float* samples = clip.Samples)
            {
                SDL_PutAudioStreamData(_stream, (nint)samples, clip.Samples.Length * sizeof(float));
            }

            SDL_FlushAudioStream(_stream);
        }

        public float Volume
        {
            set => SDL_SetAudioStreamGain(_stream, value);
        }

        public bool Paused
        {
            set
            {
                SDL_UnbindAudioStream(_stream);
                if (!value)
                {
                    SDL_BindAudioStream(_device, _stream);
                }
            }
        }

        public void Dispose()
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
    }
}
