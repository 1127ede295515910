namespace Zorvikar.Engine.Audio;

/// <summary>One sound a source plays (its clip or a one-shot): its time on the engine's clock and its device voice, if it has one.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
    }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    public float VolumeScale { get; }

    public bool IsOneShot { get; }

    public float Time { get; set; }

    /// <summary>The device's voice number; 0 while the voice is virtual (out of voices, or not yet started).</summary>
    public int DeviceVoice { get; set; }

    public float Gain { get; set; }

    public float Pan { get; set; }
}
