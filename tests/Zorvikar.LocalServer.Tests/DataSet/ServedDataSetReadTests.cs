using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.LocalServer.Tests.DataSet;

/// <summary>
/// A data set one of whose served files does not hold one JSON object is refused as it is read, the file named; one read
/// again is read as its files now stand.
/// </summary>
public sealed class ServedDataSetReadTests : IDisposable
{
    private readonly DataSetCopy copy = DataSetCopy.Make(_ => { });

    public void Dispose() => copy.Dispose();

    [Theory]
    [InlineData("client_molds.json", """{"a": 1, "a": 2}""")]
    [InlineData("en-US_client.json", """{"a": """)]
    [InlineData("schema.json", "[1, 2]")]
    [InlineData("de-DE.json", """{"a": "b",}""")]
    public void AServedFileThatIsNotOneJsonObjectIsRefusedNamingIt(string file, string content)
    {
        File.WriteAllText(Path.Combine(copy.Folder, file), content);

        var refused = Assert.Throws<InvalidDataException>(() => ServedDataSet.Load(copy.Folder));

        Assert.StartsWith(file + " ", refused.Message, StringComparison.Ordinal);
    }

    // A language is a server file named by two small letters, a dash and two capitals, beside its client file.
    [Fact]
    public void OnlyAFileNamedByALanguageCodeBesideItsClientFileIsALanguage()
    {
        IReadOnlyCollection<string> before = ServedDataSet.Load(copy.Folder).Languages;
        foreach (var (code, withClientFile) in new[] { ("fr-FR", true), ("EN-us", true), ("e1-US", true), ("it-IT", false) })
        {
            File.Copy(Path.Combine(copy.Folder, "en-US.json"), Path.Combine(copy.Folder, code + ".json"));
            if (withClientFile)
            {
                File.Copy(Path.Combine(copy.Folder, "en-US_client.json"), Path.Combine(copy.Folder, code + "_client.json"));
            }
        }

        Assert.Equal(before.Append("fr-FR").Order(StringComparer.Ordinal), ServedDataSet.Load(copy.Folder).Languages);
    }

    // Servers of one process share what a data set was read into only while its bytes stay the same: a file rewritten
    // between two starts is read again, and the data set read before keeps its own.
    [Fact]
    public void AFileChangedBetweenTwoReadsIsReadAgainAndTheEarlierReadKeepsWhatItRead()
    {
        string path = Path.Combine(copy.Folder, ServedDataSet.ConfigFileName);
        string written = File.ReadAllText(path);
        var before = ServedDataSet.Load(copy.Folder);
        File.WriteAllText(path, "{\"a\": 1, " + written[(written.IndexOf('{', StringComparison.Ordinal) + 1)..]);
        var after = ServedDataSet.Load(copy.Folder);
        File.WriteAllText(path, written);
        var again = ServedDataSet.Load(copy.Folder);

        Assert.False(before.Config.ContainsKey("a"));
        Assert.Equal(1, (int)after.Config["a"]!);
        Assert.False(again.Config.ContainsKey("a"));
    }

    // A start compares the files with the bytes read before a piece at a time: a change that keeps a file's length, far
    // into a large file or at its last byte, is read again all the same. What the other files were read into is shared
    // with the data set read before: the definitions are read again only when molds.json changed.
    [Theory]
    [InlineData("molds.json", 0.75)]
    [InlineData("schema.json", 1.0)]
    public void AFileChangedToTheSameLengthIsReadAgain(string file, double at)
    {
        string path = Path.Combine(copy.Folder, file);
        byte[] changed = File.ReadAllBytes(path);
        var before = ServedDataSet.Load(copy.Folder);
        Assert.Same(before.Definitions, ServedDataSet.Load(copy.Folder).Definitions);
        int index = Math.Min(changed.Length - 1, (int)(changed.Length * at));
        // A "1" made a "2" or a space a line break, or the other way round, keeps the file one JSON object.
        while (changed[index] is not ((byte)'1' or (byte)'2' or (byte)' ' or (byte)'\n'))
        {
            index--;
        }
        changed[index] = changed[index] switch { (byte)'1' => (byte)'2', (byte)'2' => (byte)'1', (byte)' ' => (byte)'\n', _ => (byte)' ' };
        File.WriteAllBytes(path, changed);

        var after = ServedDataSet.Load(copy.Folder);

        Assert.Equal(changed, after.Files.Single(f => f.SourceName == file).Json);
        Assert.Equal(file == "molds.json", !ReferenceEquals(before.Definitions, after.Definitions));
    }

    // Servers that start together on a data set no server has read yet take one read of it: the first parses it while
    // the others wait, then find what it read.
    [Fact]
    public void DataSetsReadTogetherForTheFirstTimeShareOneRead()
    {
        using var fresh = DataSetCopy.Make(documents => documents["stat"]!["fresh_" + Guid.NewGuid().ToString("N")] = new System.Text.Json.Nodes.JsonObject { ["name"] = "~stat_researchers" });
        const int Together = 8;
        using var start = new Barrier(Together);
        var read = new ServedDataSet[Together];
        Thread[] readers = [.. Enumerable.Range(0, Together).Select(i => new Thread(() =>
        {
            start.SignalAndWait(OtherThread.Net);
            read[i] = ServedDataSet.Load(fresh.Folder);
        }))];
        foreach (Thread reader in readers)
        {
            reader.Start();
        }
        foreach (Thread reader in readers)
        {
            OtherThread.Join(reader, "a reader of the data set");
        }

        Assert.All(read, set => Assert.Same(read[0].Definitions, set.Definitions));
    }

    [Fact]
    public void AServedCopyChangedByItsTakerLeavesTheNextServersCopyAsWritten()
    {
        var first = ServedDataSet.Load(copy.Folder);
        var second = ServedDataSet.Load(copy.Folder);
        long uid = first.SnapshotUids[0];

        first.SnapshotOf(uid)!["name"] = "changed";
        first.Config["changed"] = true;

        Assert.NotEqual("changed", (string?)second.SnapshotOf(uid)!["name"]);
        Assert.False(second.Config.ContainsKey("changed"));
    }
}
