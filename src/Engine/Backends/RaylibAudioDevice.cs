using Raylib_cs;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Engine.Backends;

/// <summary>
/// The window backend's sound device. A clip is loaded once; a voice from its start plays a pooled alias of it, so
/// one-shots of the same clip overlap; a voice that starts part-way (a music track resumed at a time) gets its own
/// copy of the clip's remainder.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, Sound> loaded = [];
    private readonly Dictionary<AudioClip, Stack<Sound>> idleAliases = [];
    private readonly Dictionary<int, (AudioClip Clip, Sound Sound, bool Alias)> voices = [];
    private int nextVoice;
    private bool closed;

    private RaylibAudioDevice()
    {
    }

    public string Name => "raylib";

    public bool IsSilent => false;

    /// <summary>The opened device, or null when the platform has no sound output.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        // Without a sound card or sound server the native layer would fill the console with its own failures
        // before giving up; finding none up front leaves the one fall-back warning.
        if (!SoundOutputPresent())
        {
            return null;
        }

        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioDevice() : null;
    }

    /// <summary>False on a Linux machine with neither a sound card nor a sound server; true elsewhere.</summary>
    internal static bool SoundOutputPresent()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        var server = !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
        var card = Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        return server || card || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"));
    }

    public int StartVoice(AudioClip clip, float time)
    {
        var startFrame = Math.Clamp((int)(time * clip.SampleRate), 0, clip.Frames - 1);
        Sound sound;
        var alias = startFrame == 0;
        if (alias)
        {
            if (!idleAliases.TryGetValue(clip, out var pool) || !pool.TryPop(out sound))
            {
                sound = Raylib.LoadSoundAlias(BaseSound(clip));
            }
        }
        else
        {
            sound = LoadSound(clip, startFrame);
        }

        Raylib.PlaySound(sound);
        voices[++nextVoice] = (clip, sound, alias);
        return nextVoice;
    }

    public void UpdateVoice(int voice, float gain, float pan, float pitch)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            Raylib.SetSoundVolume(v.Sound, AudioMath.ClampGain(gain));
            Raylib.SetSoundPan(v.Sound, (Math.Clamp(pan, -1f, 1f) + 1f) * 0.5f);
            Raylib.SetSoundPitch(v.Sound, Math.Clamp(pitch, 0.05f, 4f));
        }
    }

    public void PauseVoice(int voice, bool paused)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            if (paused)
            {
                Raylib.PauseSound(v.Sound);
            }
            else
            {
                Raylib.ResumeSound(v.Sound);
            }
        }
    }

    public void StopVoice(int voice)
    {
        if (!voices.Remove(voice, out var v))
        {
            return;
        }

        Raylib.StopSound(v.Sound);
        if (v.Alias)
        {
            if (!idleAliases.TryGetValue(v.Clip, out var pool))
            {
                idleAliases[v.Clip] = pool = new Stack<Sound>();
            }

            pool.Push(v.Sound);
        }
        else
        {
            Raylib.UnloadSound(v.Sound);
        }
    }

    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        foreach (var voice in voices.Keys.ToArray())
        {
            StopVoice(voice);
        }

        foreach (var alias in idleAliases.Values.SelectMany(p => p))
        {
            Raylib.UnloadSoundAlias(alias);
        }

        foreach (var sound in loaded.Values)
        {
            Raylib.UnloadSound(sound);
        }

        loaded.Clear();
        idleAliases.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound BaseSound(AudioClip clip)
    {
        if (!loaded.TryGetValue(clip, out var sound))
        {
            loaded[clip] = sound = LoadSound(clip, 0);
        }

        return sound;
    }

    private static Sound LoadSound(AudioClip clip, int startFrame)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(clip.Frames - startFrame),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples + startFrame * clip.Channels,
            };

            // The sound copies the samples into the device's format, so the array need only stay pinned for the call.
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
