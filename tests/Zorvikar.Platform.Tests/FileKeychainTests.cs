/*
 * Tests the file-backed keychain on a real file in a temporary folder, with a recording log to
 * check its warnings and errors. A restart is imitated by building another FileKeychain on the
 * same folder, so what it returns must have come from the disk. xUnit builds the class anew for
 * each test, so folder and log start empty each time.
 */
using Zorvikar.Platform.Keychain;

namespace Zorvikar.Platform.Tests;

public sealed class FileKeychainTests : IDisposable
{
    /// <summary>
    /// The corrupt JSON cases below spell these two names out, so they have to change together.
    /// </summary>
    private const string Item = "zorvik";
    private const string Key = "hwid";

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    private string KeychainPath => Path.Combine(folder.Path, FileKeychain.FileName);

    [Fact]
    public void StoredIdSurvivesARestart()
    {
        Assert.True(new FileKeychain(folder.Path, log).SetValue(Item, Key, "device-one"));

        var afterRestart = new FileKeychain(folder.Path, log);

        Assert.Equal("device-one", afterRestart.GetValue(Item, Key));
    }

    [Fact]
    public void OtherItemsAndKeysAreKeptBesideTheId()
    {
        var keychain = new FileKeychain(folder.Path, log);
        keychain.SetValue(Item, Key, "device-one");
        keychain.SetValue(Item, "other", "x");
        keychain.SetValue("second", Key, "y");

        var afterRestart = new FileKeychain(folder.Path, log);

        Assert.Equal("device-one", afterRestart.GetValue(Item, Key));
        Assert.Equal("x", afterRestart.GetValue(Item, "other"));
        Assert.Equal("y", afterRestart.GetValue("second", Key));
        Assert.Null(afterRestart.GetValue("second", "other"));
    }

    [Fact]
    public void FileIsReadableByTheUserOnly()
    {
        // Unix file modes do not exist on Windows and reading them throws there, so the test ends
        // early and counts as passed.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        new FileKeychain(folder.Path, log).SetValue(Item, Key, "device-one");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeychainPath));
    }

    [Fact]
    public void AFileLeftOpenToOthersIsClosedToThemWithAWarning()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        new FileKeychain(folder.Path, log).SetValue(Item, Key, "device-one");
        // This is mode 0644. The next keychain must narrow it to 0600 and still return the value,
        // not refuse the file.
        File.SetUnixFileMode(KeychainPath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        var value = new FileKeychain(folder.Path, log).GetValue(Item, Key);

        Assert.Equal("device-one", value);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeychainPath));
        // Both keychains write to this log, so exactly one warning also means that creating the
        // file gave none.
        Assert.Single(log.At(PlatformLogLevel.Warning));
    }

    [Fact]
    public void WritingLeavesNoTemporaryFileBehind()
    {
        var keychain = new FileKeychain(folder.Path, log);

        keychain.SetValue(Item, Key, "device-one");
        keychain.SetValue(Item, Key, "device-two");

        // The whole folder is listed, so a leftover file under any name fails the test. The second
        // write covers replacing a file that already exists.
        Assert.Equal([KeychainPath], Directory.GetFiles(folder.Path));
    }

    /// <summary>
    /// In order: broken syntax, an array at the root, an item that is not an object, a value that
    /// is not a string, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[\"hwid\"]")]
    [InlineData("{\"zorvik\": \"device-one\"}")]
    [InlineData("{\"zorvik\": {\"hwid\": 42}}")]
    [InlineData("")]
    public void CorruptFileIsSetAsideWithAWarningAndANewIdIsKept(string corrupt)
    {
        // With wider permissions the keychain would add its warning about open files, and the
        // single warning expected below would become two.
        WriteOwnerOnly(KeychainPath, corrupt);
        var keychain = new FileKeychain(folder.Path, log);

        Assert.Null(keychain.GetValue(Item, Key));
        Assert.True(keychain.SetValue(Item, Key, "new-device"));

        Assert.Contains("unreadable", Assert.Single(log.At(PlatformLogLevel.Warning)));
        // The damaged text must survive unchanged under the suffixed name, so nothing is lost when
        // the new file takes its place.
        Assert.Equal(corrupt, File.ReadAllText(KeychainPath + FileKeychain.UnreadableSuffix));
        Assert.Equal("new-device", new FileKeychain(folder.Path, log).GetValue(Item, Key));
    }

    [Fact]
    public void AKeychainFileThatCannotBeReadIsNotOverwritten()
    {
        new FileKeychain(folder.Path, log).SetValue(Item, Key, "device-one");
        var keychain = new FileKeychain(folder.Path, log);

        // Another process holds the file exclusively: it is there, but no read can succeed.
        using (new FileStream(KeychainPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Null(keychain.GetValue(Item, Key));
            // A failed read is not an empty keychain. If it were taken for one, this write would
            // replace the stored id.
            Assert.False(keychain.SetValue(Item, Key, "new-device"));
        }

        Assert.NotEmpty(log.At(PlatformLogLevel.Error));
        // The same instance is asked again once the file is free, so the earlier failure must not
        // be remembered as a missing value.
        Assert.Equal("device-one", keychain.GetValue(Item, Key));
    }

    [Fact]
    public void AKeychainThatCannotBeWrittenReportsFailure()
    {
        // A folder where the file should be: the replacing rename cannot succeed.
        Directory.CreateDirectory(KeychainPath);
        var keychain = new FileKeychain(folder.Path, log);

        Assert.False(keychain.SetValue(Item, Key, "new-device"));

        Assert.True(Directory.Exists(KeychainPath));
        Assert.NotEmpty(log.At(PlatformLogLevel.Error));
        Assert.Null(keychain.GetValue(Item, Key));
        // The listing includes folders, so this shows that the blocking folder is all that remains
        // and the failed write removed its temporary file.
        Assert.Equal([KeychainPath], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void AMissingDataFolderIsCreatedOnTheFirstWrite()
    {
        // Two levels are missing, so the write has to create the parent as well. The read before
        // it must return null and not fail on the absent folder.
        var nested = Path.Combine(folder.Path, "not", "yet");
        var keychain = new FileKeychain(nested, log);

        Assert.Null(keychain.GetValue(Item, Key));
        Assert.True(keychain.SetValue(Item, Key, "device-one"));

        Assert.Equal("device-one", new FileKeychain(nested, log).GetValue(Item, Key));
    }

    public void Dispose() => folder.Dispose();

    private static void WriteOwnerOnly(string path, string text)
    {
        File.WriteAllText(path, text);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }
}
