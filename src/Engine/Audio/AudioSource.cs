namespace Zorvikar.Engine.Audio;

/// <summary>
/// Plays a clip (looping or not) and one-shots over it, through a mixer group, flat or positioned in the scene. Its
/// time runs on the engine's unscaled clock whatever the device, so a silent run keeps the same times as a loud one.
/// </summary>
public sealed partial class AudioSource : Component
{
    private readonly List<AudioVoice> oneShots = [];
    private AudioVoice? main;
    private float pendingTime;
    private int priority = 128;
    private float spatialBlend;
    private float volume = 1f;
    private float pitch = 1f;

    /// <summary>Raised when the clip reaches its end without looping (not when it is stopped).</summary>
    public event Action<AudioSource>? Ended;

    public AudioClip? Clip { get; set; }

    /// <summary>Linear volume; above 1 plays louder, up to the clips' headroom (see <see cref="AudioMath.MaxGain"/>).</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    /// <summary>Playback speed; time advances this much faster than the clock.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.05f, 4f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Starts playing when the source is first enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 (most important) to 256: when voices run out, the least important sources go virtual first.</summary>
    public int Priority
    {
        get => priority;
        set => priority = Math.Clamp(value, 0, 256);
    }

    /// <summary>0 plays flat (no attenuation, no pan); 1 is fully positioned from the listener.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public AudioRolloffMode RolloffMode { get; set; }

    /// <summary>The mixer group the source feeds; null feeds the master group of the engine's mixer.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Kept for settings that copy it; the audio layer applies no Doppler shift.</summary>
    public float DopplerLevel { get; set; } = 1f;

    /// <summary>Kept for settings that copy it; the audio layer pans a point source.</summary>
    public float Spread { get; set; }

    /// <summary>Kept for settings that copy it; the audio layer has no reverb.</summary>
    public float ReverbZoneMix { get; set; } = 1f;

    public bool IsPlaying => main is not null && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip; setting it moves the playing clip (or where the next play starts).</summary>
    public float Time
    {
        get => main?.Time ?? pendingTime;
        set
        {
            var length = Clip?.Length ?? 0f;
            var time = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, Math.Max(0f, length));
            if (main is null)
            {
                pendingTime = time;
                return;
            }

            main.Time = time;
            System.ReleaseVoice(main);
        }
    }

    /// <summary>Length of the clip in seconds, 0 without one.</summary>
    public float ClipLength => Clip?.Length ?? 0f;

    /// <summary>The gain worked out in the last audio update: volume, mixer chain and distance (0 when muted).</summary>
    public float CurrentGain => main?.Gain ?? 0f;

    /// <summary>The pan worked out in the last audio update, -1 left to 1 right.</summary>
    public float CurrentPan => main?.Pan ?? 0f;

    /// <summary>True while the clip plays on a device voice; false while it plays virtually (out of voices).</summary>
    public bool IsAudible => main is not null && main.DeviceVoice != 0;

    /// <summary>One-shots still playing.</summary>
    public int OneShotCount => oneShots.Count;

    private AudioSystem System => AudioSystem.For(Engine);

    /// <summary>
    /// Feeds the group of <paramref name="mixer"/> named like the present output group (a source copied from a
    /// template keeps the template's group, which may belong to another mixer); false, and unchanged, without a match.
    /// </summary>
    public bool RouteTo(AudioMixer mixer)
    {
        var match = OutputAudioMixerGroup is { } group ? mixer.FindGroup(group.Name) : null;
        if (match is null)
        {
            return false;
        }

        OutputAudioMixerGroup = match;
        return true;
    }

    /// <summary>Plays the clip from <see cref="Time"/> (the start, unless it was set).</summary>
    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        if (main is not null)
        {
            System.RetireVoice(main);
        }

        main = System.RentVoice(this, Clip, 1f, oneShot: false);
        main.Time = pendingTime;
        pendingTime = 0f;
        IsPaused = false;
        if (IsActiveAndEnabled)
        {
            System.Track(this);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        oneShots.Add(System.RentVoice(this, clip, Math.Max(0f, volumeScale), oneShot: true));
        System.Track(this);
    }

    public void Pause()
    {
        if (main is not null && !IsPaused)
        {
            IsPaused = true;
            System.PauseVoice(main, true);
        }
    }

    public void UnPause()
    {
        if (main is not null && IsPaused)
        {
            IsPaused = false;
            System.PauseVoice(main, false);
        }
    }

    /// <summary>Stops the clip and every one-shot; the next play starts from the beginning.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var shot in oneShots)
        {
            System.RetireVoice(shot);
        }

        oneShots.Clear();
        pendingTime = 0f;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && main is null)
        {
            Play();
        }
        else if (main is not null || oneShots.Count > 0)
        {
            System.Track(this);
        }
    }

    protected override void OnDisable() => Stop();

    private void StopMain()
    {
        if (main is not null)
        {
            System.RetireVoice(main);
            main = null;
        }

        IsPaused = false;
    }
}
