namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>Levels that replace the stored ones while all game audio is muted: world and UI for the effects, the first alone for music.</summary>
public sealed class OverrideAudioSettings
{
    public OverrideAudioSettings(bool enabled, float volume1)
        : this(enabled, volume1, 0f)
    {
    }

    public OverrideAudioSettings(bool enabled, float volume1, float volume2)
    {
        this.enabled = enabled;
        this.volume1 = volume1;
        this.volume2 = volume2;
    }

    public bool enabled { get; }

    public float volume1 { get; }

    public float volume2 { get; }
}
