using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorvikar.Engine.Audio;

/// <summary>
/// The audio layer of one engine: its device, mixer, listeners, playing sources and music players. Once a frame,
/// after late update (when cameras and listeners have moved), it advances music fades and every source's time on
/// the unscaled clock, works out each voice's gain and pan from the one active listener, and hands the most
/// important voices to the device.
/// </summary>
public sealed partial class AudioSystem
{
    /// <summary>Order of the audio hook in the late-update phase: after the built-in late update and the camera hooks.</summary>
    public const int HookOrder = 900;

    /// <summary>Voices the device plays at once unless told otherwise; the rest play virtually.</summary>
    public const int DefaultMaxVoices = 32;

    // Voices of ended sounds kept for the next ones: more than play at once in a busy scene is never needed.
    private const int MaxSpareVoices = 64;

    private static readonly ConditionalWeakTable<EngineLoop, AudioSystem> Systems = new();

    private readonly List<AudioListener> listeners = [];
    private readonly List<AudioSource> playing = [];
    private readonly HashSet<AudioSource> playingSet = [];
    private readonly List<MusicPlayer> musicPlayers = [];
    private readonly List<AudioVoice> voiceOrder = [];
    private readonly Stack<AudioVoice> spareVoices = new();
    private readonly Comparison<AudioVoice> byImportance = CompareImportance;

    // Made once: a lambda over the set written at the call would be a new delegate every frame.
    private readonly Predicate<AudioSource> finished;

    private int maxVoices = DefaultMaxVoices;

    private AudioSystem(EngineLoop engine)
    {
        finished = source => !source.HasVoices && playingSet.Remove(source);
        Engine = engine;
        Device = engine.Backend.OpenAudioDevice();
        if (Device is SilentAudioDevice silent)
        {
            silent.Clock = () => engine.Time.UnscaledTime;
        }
        Mixer = AudioMixer.CreateDefault();
        engine.AddFrameHook(FramePhase.LateUpdate, Update, HookOrder);
    }

    public EngineLoop Engine { get; }

    public IAudioDevice Device { get; }

    /// <summary>The engine's mixer: sources without a group feed its master.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The listener sources are heard from: the most recently enabled one still enabled, or null.</summary>
    public AudioListener? ActiveListener => listeners.Count == 0 ? null : listeners[^1];

    /// <summary>Voices the device plays at once; the least important of the rest play virtually.</summary>
    public int MaxVoices
    {
        get => maxVoices;
        set => maxVoices = Math.Max(1, value);
    }

    /// <summary>Sources with a clip or one-shots under way.</summary>
    public int PlayingSourceCount => playing.Count;

    public static AudioSystem For(EngineLoop engine) => Systems.GetValue(engine, static e => new AudioSystem(e));

    public static AudioSystem For(Component component) => For(component.Engine);

    public static AudioSystem Current => For(EngineLoop.RequireCurrent());

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    internal void AddMusicPlayer(MusicPlayer player)
    {
        if (!musicPlayers.Contains(player))
        {
            musicPlayers.Add(player);
        }
    }

    internal void RemoveMusicPlayer(MusicPlayer player) => musicPlayers.Remove(player);

    internal void Track(AudioSource source)
    {
        if (playingSet.Add(source))
        {
            playing.Add(source);
        }
    }

    /// <summary>Gives back the device voice of <paramref name="voice"/>; the next update starts a new one if it still plays.</summary>
    internal void ReleaseVoice(AudioVoice voice)
    {
        if (voice.DeviceVoice != 0)
        {
            Device.StopVoice(voice.DeviceVoice);
            voice.DeviceVoice = 0;
        }
    }

    /// <summary>A voice for a new sound: one that an ended sound gave back, or a new one while none is spare.</summary>
    internal AudioVoice RentVoice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot) =>
        (spareVoices.TryPop(out var voice) ? voice : new AudioVoice()).Begin(source, clip, volumeScale, oneShot);

    /// <summary>Ends the sound of <paramref name="voice"/>: its device voice stops and the voice waits for the next sound.</summary>
    internal void RetireVoice(AudioVoice voice)
    {
        ReleaseVoice(voice);
        voice.End();
        if (spareVoices.Count < MaxSpareVoices)
        {
            spareVoices.Push(voice);
        }
    }

    internal void PauseVoice(AudioVoice voice, bool paused)
    {
        if (voice.DeviceVoice != 0)
        {
            Device.PauseVoice(voice.DeviceVoice, paused);
        }
    }

    /// <summary>Runs one audio update over <paramref name="seconds"/>; the frame hook calls it with the unscaled frame time.</summary>
    internal void Advance(float seconds)
    {
        for (var i = 0; i < musicPlayers.Count; i++)
        {
            musicPlayers[i].AdvanceFades(seconds);
        }

        // Indexing, not enumerating: an ended clip's handler may start another source.
        for (var i = 0; i < playing.Count; i++)
        {
            playing[i].Advance(seconds);
        }

        playing.RemoveAll(finished);
        Mix();
    }

    private void Update() => Advance(Engine.Time.UnscaledDeltaTime);

    private void Mix()
    {
        var listener = ActiveListener;
        var listenerPosition = listener?.Transform.Position ?? Vector3.Zero;
        var listenerInverse = Quaternion.Inverse(listener?.Transform.Rotation ?? Quaternion.Identity);
        voiceOrder.Clear();
        foreach (var source in playing)
        {
            var (attenuation, pan) = Position(source, listenerPosition, listenerInverse);
            var groupGain = (source.OutputAudioMixerGroup ?? Mixer.Master).Gain;
            var baseGain = source.Mute ? 0f : source.Volume * groupGain * attenuation;
            if (source.MainVoice is { } main && !source.IsPaused)
            {
                Set(main, baseGain, pan);
            }

            foreach (var shot in source.OneShots)
            {
                Set(shot, baseGain * shot.VolumeScale, pan);
            }
        }

        voiceOrder.Sort(byImportance);
        for (var i = 0; i < voiceOrder.Count; i++)
        {
            var voice = voiceOrder[i];
            if (i >= maxVoices)
            {
                ReleaseVoice(voice);
                continue;
            }

            if (voice.DeviceVoice == 0)
            {
                voice.DeviceVoice = Device.StartVoice(voice.Clip, voice.Time);
            }

            Device.UpdateVoice(voice.DeviceVoice, voice.Gain, voice.Pan, voice.Source.Pitch);
        }
    }

    private void Set(AudioVoice voice, float gain, float pan)
    {
        voice.Gain = AudioMath.ClampGain(gain);
        voice.Pan = pan;
        voiceOrder.Add(voice);
    }

    /// <summary>The distance factor and pan of a source heard from the listener, blended by the source's spatial blend.</summary>
    private static (float Attenuation, float Pan) Position(AudioSource source, Vector3 listenerPosition, Quaternion listenerInverse)
    {
        var blend = source.SpatialBlend;
        if (blend <= 0f)
        {
            return (1f, 0f);
        }

        var offset = Vector3.Transform(source.Transform.Position - listenerPosition, listenerInverse);
        var distance = offset.Length();
        var attenuation = AudioMath.Attenuation(distance, source.MinDistance, source.MaxDistance, source.RolloffMode);
        var pan = distance > 1e-4f ? Math.Clamp(offset.X / distance, -1f, 1f) : 0f;
        return (1f + (attenuation - 1f) * blend, pan * blend);
    }

    // More important first: lower priority number, then louder.
    private static int CompareImportance(AudioVoice a, AudioVoice b)
    {
        var byPriority = a.Source.Priority.CompareTo(b.Source.Priority);
        return byPriority != 0 ? byPriority : b.Gain.CompareTo(a.Gain);
    }
}
