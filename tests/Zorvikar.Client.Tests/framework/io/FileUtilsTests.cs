/*
 * Checks FileUtils and CryptoUtils on real files in a temporary folder: saving, reading, text
 * decoding, splitting of addresses and MD5. The saving tests look at the returned result, the
 * file's content, the list of files in the folder and the log, because a failed save must keep the
 * old file and leave no partial one. LogCapture collects the lines that failures are expected to
 * write.
 */
using System.Text;
using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Tests.Framework.IO;

public sealed class FileUtilsTests : IDisposable
{
    /// <summary>
    /// Each test gets its own instance and so its own folder, which Dispose removes with all it
    /// holds. That is why tests can compare the whole folder listing with a single path.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fileutils-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SaveReplacesTheFileAndLeavesNothingBeside(bool toDisk)
    {
        string path = Path.Combine(folder, "config.json");
        // The old content is longer than the new, so writing over it without cutting the file
        // would leave a tail that the comparison finds.
        File.WriteAllText(path, "old and longer content");
        byte[] bytes = Encoding.UTF8.GetBytes("{\"a\":1}");

        Assert.Equal(FileSaveResult.Success, toDisk ? FileUtils.SaveTextFile("{\"a\":1}", path) : FileUtils.SaveChecked(bytes, path));

        Assert.Equal("{\"a\":1}", File.ReadAllText(path));
        // The listing holds the target alone, so a save that works through a second file has to
        // clear it away.
        Assert.Equal(new[] { path }, Directory.GetFiles(folder));
    }

    [Theory]
    [InlineData(false, FileSaveResult.Failed)]
    [InlineData(true, FileSaveResult.NoDiskSpace)]
    public void AWriteThatFailsHalfWayKeepsTheOldFile(bool diskFull, FileSaveResult expected)
    {
        string path = Path.Combine(folder, "config.json");
        File.WriteAllText(path, "{\"device_key\":\"kept\"}");
        byte[] replacement = Encoding.UTF8.GetBytes("{\"device_key\":\"replacement that never lands\"}");
        using var log = LogCapture.Start();

        // The delegate takes the place of the write step. It puts half of the bytes into the
        // stream, flushes them and then throws, as a device failing midway would.
        FileSaveResult result = FileUtils.Save(replacement, path, false, (stream, data) =>
        {
            stream.Write(data, 0, data.Length / 2);
            stream.Flush();
            throw diskFull ? DiskFullException() : new IOException("device went away");
        });

        Assert.Equal(expected, result);
        Assert.Equal("{\"device_key\":\"kept\"}", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(folder));
        // The failure gives one error line starting with the target path, and no logged exception,
        // whether or not the disk was full.
        Assert.StartsWith("Cannot write " + path + ": ", Assert.Single(log.Errors), StringComparison.Ordinal);
        Assert.Empty(log.Exceptions);
    }

    [Fact]
    public void ARealFullDiskIsRecognised()
    {
        // On Linux this device fails each write with "no space left". Where it does not exist, the
        // test ends without checking anything.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        IOException error = Assert.ThrowsAny<IOException>(() =>
        {
            // A buffer size of 1 turns off the stream's own buffering, so the write goes to the
            // device at once.
            using var stream = new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 1);
            stream.Write(new byte[16]);
            stream.Flush();
        });

        Assert.True(FileUtils.IsExceptionDiskFull(error));
        Assert.False(FileUtils.IsExceptionDiskFull(new IOException("other")));
        Assert.False(FileUtils.IsExceptionDiskFull(null));
    }

    [Fact]
    public void APrivateFileIsReadableByTheUserAlone()
    {
        // Windows has no Unix file modes, and File.GetUnixFileMode throws there.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        string path = Path.Combine(folder, "config.json");

        Assert.Equal(FileSaveResult.Success, FileUtils.SaveTextFile("{}", path, true));

        // The mode must match exactly: read and write for the owner, with no bit for group or
        // others.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SavingIntoAMissingFolderFails(bool toDisk)
    {
        using var log = LogCapture.Start();

        string path = Path.Combine(folder, "absent", "file.json");
        Assert.Equal(FileSaveResult.Failed, toDisk ? FileUtils.SaveTextFile("x", path) : FileUtils.SaveChecked("x"u8.ToArray(), path));

        // An expected failure of the disk is one line that names the file and the reason, without a stack trace.
        Assert.StartsWith("Cannot write " + path + ": Could not find a part of the path", Assert.Single(log.Errors), StringComparison.Ordinal);
        Assert.Empty(log.Exceptions);
    }

    [Fact]
    public void AnEmptyFileReadsAsNoneThroughReadFileButEmptyThroughReadFileSimple()
    {
        string path = Path.Combine(folder, "empty.json");
        File.WriteAllBytes(path, []);

        // ReadFile gives null for an empty file while ReadFileSimple gives an empty array and
        // keeps null for a missing one. Callers that must tell the two apart need the latter.
        Assert.Null(FileUtils.ReadFile(path, null));
        Assert.Empty(FileUtils.ReadFileSimple(path)!);
        Assert.Null(FileUtils.ReadFileSimple(Path.Combine(folder, "missing.json")));
        Assert.Null(FileUtils.ReadTextFile(Path.Combine(folder, "missing.json")));
    }

    [Fact]
    public void StreamReadsReportTheRunningCount()
    {
        var data = new byte[10_000];
        Random.Shared.NextBytes(data);
        var progress = new RecordingProgress();

        byte[]? read = FileUtils.GetByteArrayFromStream(new MemoryStream(data), progress, data.Length);

        Assert.Equal(data, read);
        // The counts are running sums: two blocks of 4096 bytes, then the remaining 1808. A change
        // of the read size changes these numbers.
        Assert.Equal(new[] { 4096L, 8192L, 10_000L }, progress.Counts);
        Assert.All(progress.Totals, total => Assert.Equal(10_000L, total));
        // A stream without bytes gives null, not an empty array, and the progress receiver may be
        // null.
        Assert.Null(FileUtils.GetByteArrayFromStream(new MemoryStream(), null, 0));
    }

    [Fact]
    public void InvalidUtf8DecodesToNone()
    {
        // C3 opens a two-byte sequence, but 28 is no continuation byte, so the whole text is
        // refused and no replacement character is put in. Likewise a lone surrogate has no UTF-8
        // form, so GetBytes gives null.
        Assert.Null(FileUtils.GetString(new byte[] { 0x7B, 0xC3, 0x28 }));
        Assert.Equal("é", FileUtils.GetString(new byte[] { 0xC3, 0xA9 }));
        Assert.Null(FileUtils.GetBytes("\uD800"));
    }

    [Theory]
    [InlineData("molds.json", "molds")]
    [InlineData("archive.tar.gz", "archive.tar")]
    [InlineData("noextension", "noextension")]
    public void StripExtensionRemovesTheLastOneOnly(string name, string expected) =>
        Assert.Equal(expected, FileUtils.StripExtension(name));

    /// <summary>
    /// A last segment with an extension is cut off to give the directory; "folder" has none, so the
    /// address comes back whole, though it still counts as the file name. Escapes such as %20 stay
    /// as written.
    /// </summary>
    [Theory]
    [InlineData("https://files.example/data/molds.json.gz", "molds.json.gz", "https://files.example/data/")]
    [InlineData("https://files.example/data/folder", "folder", "https://files.example/data/folder")]
    [InlineData("https://files.example/a%20b.json", "a%20b.json", "https://files.example/")]
    public void UriParts(string uri, string fileName, string directory)
    {
        Assert.Equal(fileName, FileUtils.GetFileNameFromUriString(uri));
        Assert.Equal(directory, FileUtils.GetDirectoryFromUri(uri));
    }

    [Fact]
    public void ANonUriIsLoggedAndGivesNone()
    {
        using var log = LogCapture.Start();

        Assert.Null(FileUtils.GetSafeUri("not a uri"));
        Assert.Null(FileUtils.GetDirectoryFromUri("not a uri"));
        // The bad address is reported through the log and a null result, so callers see no
        // exception but must check for null.
        Assert.NotEmpty(log.Exceptions);
    }

    [Fact]
    public void Md5IsLowerCaseHexWithoutSeparators()
    {
        // A known MD5 value fixes the format: 32 lower-case digits, leading zeros of each byte
        // kept.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", CryptoUtils.GetMd5Hash(Encoding.ASCII.GetBytes("abc")));
        Assert.Null(CryptoUtils.GetMd5Hash(null));
    }

    /// <summary>
    /// Covers an empty file, a very short one and one of 200,000 bytes, so hashing from the file is
    /// compared with hashing in memory at very different lengths.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(200_000)]
    public void AFilesMd5IsTheMd5OfItsBytes(int length)
    {
        byte[] bytes = [.. Enumerable.Range(0, length).Select(i => (byte)(i * 31))];
        string path = Path.Combine(folder, "data.gz");
        File.WriteAllBytes(path, bytes);

        Assert.Equal(CryptoUtils.GetMd5Hash(bytes), CryptoUtils.GetFileMd5Hash(path));
    }

    /// <summary>
    /// IsExceptionDiskFull has to recognise this by its HResult: on Windows 0x80070070, which wraps
    /// error 112 (disk full), elsewhere the plain error number 28. The hex constant is too large
    /// for an int, so the cast needs unchecked to compile.
    /// </summary>
    private static IOException DiskFullException() =>
        new("No space left on device", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28);

    /// <summary>
    /// Keeps both numbers of each report at the same index in two lists, in the order of the calls.
    /// </summary>
    private sealed class RecordingProgress : IStreamProgress
    {
        public List<long> Counts { get; } = [];

        public List<long> Totals { get; } = [];

        public void UpdateProgress(long bytesReceived, long totalBytes)
        {
            Counts.Add(bytesReceived);
            Totals.Add(totalBytes);
        }
    }
}
