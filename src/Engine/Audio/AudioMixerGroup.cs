namespace Zorvikar.Engine.Audio;

/// <summary>One group of a mixer: a volume in decibels and a parent whose gain multiplies its own.</summary>
public sealed class AudioMixerGroup
{
    private float volumeDb;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The group this one feeds; null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own level in decibels (0 is unchanged, -80 silence).</summary>
    public float VolumeDb
    {
        get => volumeDb;
        set => volumeDb = float.IsNaN(value) ? AudioMath.SilenceDb : Math.Clamp(value, AudioMath.SilenceDb, 20f);
    }

    /// <summary>The linear gain down the chain: this group's times every parent's.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent)
            {
                gain *= AudioMath.DbToGain(group.volumeDb);
            }

            return gain;
        }
    }

    public override string ToString() => Name;
}
