namespace Zorvikar.Engine.Audio;

/// <summary>One voice the silent device was asked to play: what, how loud, and when it started and stopped.</summary>
public sealed class SilentVoice
{
    // A blank record the device keeps until a voice takes it.
    internal SilentVoice()
    {
        Clip = null!;
    }

    public int Voice { get; private set; }

    public AudioClip Clip { get; private set; }

    /// <summary>Seconds into the clip where the voice started.</summary>
    public float ClipTime { get; private set; }

    /// <summary>The device clock when it started (the engine's unscaled time).</summary>
    public double StartedAt { get; private set; }

    /// <summary>The device clock when it stopped; null while it plays.</summary>
    public double? StoppedAt { get; internal set; }

    /// <summary>The last gain handed to the voice (mixer chain, volume and distance).</summary>
    public float Gain { get; internal set; }

    public float Pitch { get; internal set; } = 1f;

    public bool IsPaused { get; internal set; }

    /// <summary>Whether the device's history lists the record.</summary>
    internal bool InHistory { get; set; }

    /// <summary>The record made over for a new voice, as a new one would be.</summary>
    internal SilentVoice Restart(int voice, AudioClip clip, float clipTime, double startedAt)
    {
        Voice = voice;
        Clip = clip;
        ClipTime = clipTime;
        StartedAt = startedAt;
        StoppedAt = null;
        Gain = 0f;
        Pitch = 1f;
        IsPaused = false;
        return this;
    }

    /// <summary>The gain in decibels, -80 for silence.</summary>
    public float GainDb => AudioMath.GainToDb(Gain);

    public override string ToString() =>
        $"{Clip.Name} voice {Voice}: {GainDb:0.##} dB, pitch {Pitch:0.##}, {StartedAt:0.###} s to {(StoppedAt is { } s ? s.ToString("0.###") : "playing")}";
}
