/*
 * Checks when AudioClip.Load reuses samples it has read and when it reads the file again. A test
 * builds wave bytes with Tone, stores them with Write and loads them by path. Write sets the file
 * time explicitly, so the test and not the clock decides whether a file looks unchanged. xUnit
 * makes a new instance for each test case, so each has its own folder, which Dispose removes.
 */
using System.Buffers.Binary;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Engine.Tests.Audio;

public sealed class AudioClipLoadTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvikar-clips-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ClipsOfAnUnchangedFileShareItsSamples()
    {
        string path = Write("steady.wav", Tone(100, 0.25f), written: new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        AudioClip first = AudioClip.Load(path)!;
        AudioClip second = AudioClip.Load(path)!;

        // The clips are separate objects over one sample array, so a change made to the samples
        // through one would show in the other.
        Assert.NotSame(first, second);
        Assert.Same(first.Samples, second.Samples);
        Assert.Equal("steady", second.Name);
        Assert.Equal(100, second.Frames);
    }

    [Theory]
    [InlineData(100, 160)] // a longer sound
    [InlineData(100, 100)] // as long, other samples, written later
    public void AFileWrittenAgainIsReadAgain(int framesBefore, int framesAfter)
    {
        string path = Write("changing.wav", Tone(framesBefore, 0.25f), written: new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // This first load matters: without it there would be no earlier samples that the second
        // load could wrongly return.
        Assert.Equal(0.25f, AudioClip.Load(path)!.Samples[0], 3);

        // Same path, one day later. In the 100/100 case the file length is equal too, leaving only
        // the time and the contents to tell the two apart.
        Write("changing.wav", Tone(framesAfter, -0.5f), written: new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc));
        AudioClip again = AudioClip.Load(path)!;

        Assert.Equal(framesAfter, again.Frames);
        Assert.All(again.Samples, sample => Assert.Equal(-0.5f, sample, 3));
    }

    [Fact]
    public void AFileGoneSinceItWasReadIsAnErrorAndNoClip()
    {
        // The engine is started so that the logged error can be read below.
        using var engine = Testing.TestEngine.Start();
        string path = Write("gone.wav", Tone(10, 0.1f), written: new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.NotNull(AudioClip.Load(path));
        File.Delete(path);

        Assert.Null(AudioClip.Load(path));
        Assert.True(engine.HasLogged(LogType.Error, "gone.wav"));
    }

    // A mono 16-bit PCM file of that many frames, all at one level, as the placeholder sounds are stored.
    private static byte[] Tone(int frames, float level)
    {
        // A 44-byte header, then two bytes per frame: 100 frames give 244 bytes, a RIFF size of
        // 236 and a data size of 200.
        var file = new byte[44 + (frames * 2)];
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), file.Length - 8);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), 8000);
        // Bytes per second: 8000 frames of one 2-byte sample. It must change along with the rate,
        // channels or sample width.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), 16000);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), 16);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), frames * 2);
        for (int frame = 0; frame < frames; frame++)
        {
            // The cast cuts off the fraction: 0.25 is stored as 8191, not 8191.75, which is why
            // the tests compare to three decimals.
            BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(44 + (frame * 2)), (short)(level * short.MaxValue));
        }

        return file;
    }

    private string Write(string name, byte[] wave, DateTime written)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, wave);
        // Set after the write, which would itself move the time to now.
        File.SetLastWriteTimeUtc(path, written);
        return path;
    }
}
