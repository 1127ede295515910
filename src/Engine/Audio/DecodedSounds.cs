using System.Collections.Concurrent;

namespace Zorvikar.Engine.Audio;

/// <summary>
/// The samples of the sound files read so far in this process, kept by file: every engine a process starts (a reload,
/// the clients a test process starts one after another) loads the same sounds, and reading and decoding them again
/// was a few per cent of each start. A file is read again when its length or its time of writing differs from the
/// one its samples were read at. The samples are handed to every clip of that file, which only ever reads them. The
/// kept samples stop growing at <see cref="MaximumBytes"/>, after which a file is read each time.
/// </summary>
internal static class DecodedSounds
{
    /// <summary>The most bytes of samples kept.</summary>
    public const long MaximumBytes = 64L * 1024 * 1024;

    private static readonly ConcurrentDictionary<string, Kept> Files = new(StringComparer.Ordinal);
    private static long keptBytes;

    /// <summary>The samples, channel count and rate of the 16-bit PCM WAV file at <paramref name="path"/>.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is not a 16-bit PCM WAV file.</exception>
    public static (float[] Samples, int Channels, int SampleRate) Read(string path)
    {
        string full = Path.GetFullPath(path);

        // Taken before the read: a file written while it is read is kept under the older stamp and read again next time.
        var file = new FileInfo(full);
        if (!file.Exists)
        {
            throw new FileNotFoundException("The sound file does not exist.", full);
        }

        var stamp = (file.Length, file.LastWriteTimeUtc);
        if (Files.TryGetValue(full, out Kept? kept) && kept.Stamp == stamp)
        {
            return (kept.Samples, kept.Channels, kept.SampleRate);
        }

        var (samples, channels, rate) = WaveFile.Read(File.ReadAllBytes(full));
        Keep(full, new Kept(stamp, samples, channels, rate), kept);
        return (samples, channels, rate);
    }

    private static void Keep(string path, Kept fresh, Kept? replaced)
    {
        long bytes = (long)fresh.Samples.Length * sizeof(float);
        if (Interlocked.Add(ref keptBytes, bytes) > MaximumBytes)
        {
            Interlocked.Add(ref keptBytes, -bytes);
            return;
        }

        bool stored = replaced is null ? Files.TryAdd(path, fresh) : Files.TryUpdate(path, fresh, replaced);
        if (!stored)
        {
            Interlocked.Add(ref keptBytes, -bytes);
        }
        else if (replaced is not null)
        {
            Interlocked.Add(ref keptBytes, -(long)replaced.Samples.Length * sizeof(float));
        }
    }

    private sealed record Kept((long Length, DateTime Written) Stamp, float[] Samples, int Channels, int SampleRate);
}
