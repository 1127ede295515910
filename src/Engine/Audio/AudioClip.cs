namespace Zorvikar.Engine.Audio;

/// <summary>A sound held in memory as interleaved 32-bit float samples, with its name, rate and channel count.</summary>
public sealed class AudioClip
{
    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Frames (one sample per channel) in the clip.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    // Shared by every clip loaded from the same file: read, never written.
    internal float[] Samples { get; }

    /// <summary>The backend's loaded copy of the clip, kept by the device that made it.</summary>
    internal object? Native { get; set; }

    /// <summary>A clip from interleaved samples in -1..1.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        }

        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a positive sample rate.");
        }

        if (samples.Length == 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"A {channels}-channel clip needs a whole, non-zero number of frames, not {samples.Length} samples.", nameof(samples));
        }

        return new AudioClip(name, samples.ToArray(), channels, sampleRate);
    }

    /// <summary>
    /// A clip from a 16-bit PCM WAV file; null (with a logged error) when it cannot be read. Clips of one unchanged file
    /// share its samples, read once for the process.
    /// </summary>
    public static AudioClip? Load(string path)
    {
        try
        {
            var (samples, channels, rate) = DecodedSounds.Read(path);
            return new AudioClip(Path.GetFileNameWithoutExtension(path), samples, channels, rate);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineConsole.LogError($"Sound \"{path}\" cannot be read: {e.Message}");
            return null;
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
