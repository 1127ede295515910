namespace Zorvikar.Engine.Audio;

/// <summary>
/// One sound a source plays (its clip or a one-shot): its time on the engine's clock and its device voice, if it has
/// one. The audio layer keeps the voices of sounds that ended and gives them to the next sounds played (see
/// <see cref="AudioSystem"/>), so that playing a sound costs nothing on the heap.
/// </summary>
internal sealed class AudioVoice
{
    public AudioSource Source { get; private set; } = null!;

    public AudioClip Clip { get; private set; } = null!;

    public float VolumeScale { get; private set; }

    public bool IsOneShot { get; private set; }

    public float Time { get; set; }

    /// <summary>The device's voice number; 0 while the voice is virtual (out of voices, or not yet started).</summary>
    public int DeviceVoice { get; set; }

    public float Gain { get; set; }

    public float Pan { get; set; }

    /// <summary>Makes this the voice of a new sound, from the clip's start and without a device voice.</summary>
    public AudioVoice Begin(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
        Time = 0f;
        DeviceVoice = 0;
        Gain = 0f;
        Pan = 0f;
        return this;
    }

    /// <summary>Lets go of the sound's source and clip once it ended.</summary>
    public void End()
    {
        Source = null!;
        Clip = null!;
    }
}
