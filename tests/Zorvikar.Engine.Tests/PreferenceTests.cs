/*
 * Tests that preferences outlive an engine and that damaged files do limited harm. Tests share one
 * pattern: start an engine on a temporary folder, sometimes after writing a preference file by
 * hand, then read values through the static Preferences and look for logged warnings. Disposing an
 * engine writes its preferences, so a test of a restart must end the first engine before starting
 * the second.
 */
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests;

public sealed class PreferenceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder of its own and tests cannot
    /// read one another's values.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Not each test has to leave a folder behind, and Directory.Delete throws when there is
        // none.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void PreferencesSurviveARestart()
    {
        // The block ends the first engine before the second starts. There is no call to Save, so
        // the values reach the disk through disposal alone.
        using (var first = TestEngine.Start(folder))
        {
            Preferences.SetString("name", "Åsa – Ωμέγα – Жук");
            Preferences.SetInt("level", 42);
            Preferences.SetFloat("volume", 0.35f);
        }

        using var second = TestEngine.Start(folder);

        Assert.Equal("Åsa – Ωμέγα – Жук", Preferences.GetString("name"));
        Assert.Equal(42, Preferences.GetInt("level"));
        Assert.Equal(0.35f, Preferences.GetFloat("volume"));
        // No half-written temporary file may stay beside the finished one.
        Assert.False(File.Exists(Path.Combine(folder, PreferenceStore.FileName + ".tmp")));
    }

    [Fact]
    public void ValueOfAnotherTypeOrAMissingKeyGivesTheDefault()
    {
        using var engine = TestEngine.Start(folder);
        Preferences.SetString("key", "text");

        // The key exists but holds a string, so asking for an int gives the caller's default and
        // not an exception or a conversion.
        Assert.Equal(7, Preferences.GetInt("key", 7));
        Assert.Equal(1.5f, Preferences.GetFloat("missing", 1.5f));
        Assert.Equal("fallback", Preferences.GetString("missing", "fallback"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void CorruptFileStartsEmptyWithAWarningAndIsKeptAside(string content)
    {
        // The folder is made here because the file has to be in place before the engine starts and
        // reads it.
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, PreferenceStore.FileName);
        File.WriteAllText(path, content);

        using (var engine = TestEngine.Start(folder))
        {
            Assert.False(Preferences.HasKey("anything"));
            Assert.True(engine.HasLogged(LogType.Warning, "starting with empty preferences"));
            // Writing a value makes the engine save over the damaged file, which shows that the
            // copy set aside is not lost by it.
            Preferences.SetInt("fresh", 1);
        }

        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        using var restarted = TestEngine.Start(folder);
        Assert.Equal(1, Preferences.GetInt("fresh"));
    }

    [Fact]
    public void EntryOfAnUnknownShapeIsSkippedAndTheRestKept()
    {
        Directory.CreateDirectory(folder);
        // Two kinds of unknown shape: an object whose type name is not known, and a bare number
        // where an object belongs.
        File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), """{"good": {"int": 3}, "bad": {"bool": true}, "worse": 5}""");

        using var engine = TestEngine.Start(folder);

        Assert.Equal(3, Preferences.GetInt("good"));
        Assert.False(Preferences.HasKey("bad"));
        Assert.True(engine.HasLogged(LogType.Warning, "\"worse\""));
    }

    [Theory]
    [InlineData("""{"int": "wide"}""")]
    [InlineData("""{"int": 1.5}""")]
    [InlineData("""{"int": true}""")]
    [InlineData("""{"float": [1]}""")]
    [InlineData("""{"string": 7}""")]
    [InlineData("""{"string": "\ud800"}""")]
    public void ValueOfTheWrongTypeReadsAsAbsentWithOneWarningNamingItsKey(string entry)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, PreferenceStore.FileName);
        // The odd entry stands between two good ones, so reading has to go on past it and also
        // keep what came before.
        File.WriteAllText(path, "{\"before\": {\"int\": 3}, \"odd\": " + entry + ", \"after\": {\"string\": \"kept\"}}");

        using var engine = TestEngine.Start(folder);

        Assert.Equal(9, Preferences.GetInt("odd", 9));
        Assert.False(Preferences.HasKey("odd"));
        Assert.Equal(3, Preferences.GetInt("before"));
        Assert.Equal("kept", Preferences.GetString("after"));
        Assert.True(engine.HasLogged(LogType.Warning, "Preference \"odd\" in "));
        Assert.False(engine.HasLogged(LogType.Warning, "starting with empty preferences"));
        // One bad value must not condemn the file: it is neither set aside nor replaced by an
        // empty start.
        Assert.False(File.Exists(path + ".corrupt"));
    }

    [Fact]
    public void AnEntryWhoseNameIsNotValidTextIsSkippedAndTheRestKept()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, PreferenceStore.FileName);
        // Built from bytes because the byte 0xFF never occurs in UTF-8, so no string could be
        // encoded to give this name.
        File.WriteAllBytes(path, [.. "{\"good\": {\"int\": 3}, \""u8, 0xFF, .. "\": {\"int\": 4}}"u8]);

        using var engine = TestEngine.Start(folder);

        Assert.Equal(3, Preferences.GetInt("good"));
        Assert.True(engine.HasLogged(LogType.Warning, "has a name that is not valid text"));
    }

    [Fact]
    public void MissingDataFolderIsCreated()
    {
        var nested = Path.Combine(folder, "a", "b");

        using var engine = TestEngine.Start(nested);
        Preferences.SetInt("x", 1);
        Preferences.Save();

        Assert.True(File.Exists(Path.Combine(nested, PreferenceStore.FileName)));
    }

    [Fact]
    public void DataFolderThatCannotBeCreatedIsALoggedErrorAndPreferencesStayInMemory()
    {
        Directory.CreateDirectory(folder);
        // A plain file stands where a parent folder would be needed, so creating the data folder
        // fails on any platform.
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "not a folder");

        using var engine = TestEngine.Start(Path.Combine(blocker, "data"));
        Preferences.SetInt("x", 5);

        // Save still returns true without a folder, so the caller sees the failure in the log and
        // in DataFolderAvailable, not here.
        Assert.True(Preferences.Save());
        Assert.Equal(5, Preferences.GetInt("x"));
        Assert.False(engine.Engine.Application.DataFolderAvailable);
        Assert.True(engine.HasLogged(LogType.Error, "cannot be created"));
    }

    [Fact]
    public void NonFiniteFloatsRoundTrip()
    {
        using (TestEngine.Start(folder))
        {
            // JSON has no number for infinity, so the store needs another way to write it, and
            // only a restart shows that it reads back.
            Preferences.SetFloat("inf", float.PositiveInfinity);
        }

        using var engine = TestEngine.Start(folder);
        Assert.Equal(float.PositiveInfinity, Preferences.GetFloat("inf"));
    }
}
