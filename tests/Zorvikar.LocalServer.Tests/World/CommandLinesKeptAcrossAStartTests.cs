using System.Text.RegularExpressions;

namespace Zorvikar.LocalServer.Tests.World;

/// <summary>
/// Whatever a command line the tests send answers, a server started again on the folder holds the world the one before
/// held when it stopped. The check of every line takes long: it is cut into parts, each taking every
/// <see cref="Parts"/>th line, each in a collection of its own that starts first, so that they run side by side.
/// </summary>
public abstract partial class CommandLinesKeptAcrossAStartTests(int part) : IDisposable
{
    /// <summary>How many parts the lines are cut into.</summary>
    public const int Parts = 4;

    /// <summary>The name of the collection of a part.</summary>
    public const string CollectionName = "command lines kept across a start, part ";

    // The lines are gathered once for every part: the gathering reads every test source.
    private static readonly Lazy<IReadOnlyList<string>> Lines = new(CommandLinesOfTheTests);

    private readonly string root = Path.Combine(Path.GetTempPath(), "zorvikar-kept-lines-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    // Every command line written in the tests' sources and every one the integration tests' clients sent (their
    // recording), each sent by the data set's first player on a world of its own: whatever it answered, the world
    // after a start on its folder is the world held before the stop.
    [Fact]
    public async Task EveryCommandLineOfTheTestsLeavesAWorldThatIsKeptAcrossAStart()
    {
        IReadOnlyList<string> lines = [.. Lines.Value.Where((_, at) => at % Parts == part)];
        Assert.NotEmpty(lines);
        var lost = new List<string>();
        await Parallel.ForEachAsync(lines, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, async (line, _) =>
        {
            if (await LostAcrossAStartAsync(line) is { } fault)
            {
                lock (lost)
                {
                    lost.Add(fault);
                }
            }
        });

        Assert.True(lost.Count == 0, "A start on the folder does not hold what was held before the stop:\n" + string.Join("\n", lost.Order(StringComparer.Ordinal)));
    }

    private async Task<string?> LostAcrossAStartAsync(string line)
    {
        string folder = Folder(Guid.NewGuid().ToString("N"));
        var clock = new ManualTimeProvider();
        var server = new LocalGameServer(new LocalGameServerOptions { StorageDirectory = folder, TimeProvider = clock });
        server.Start();
        SortedDictionary<string, string> held;
        try
        {
            await using (var client = await DeviceAuthClient.LogInAsync(server))
            {
                await client.SendAsync("call 1 " + line);
                try
                {
                    await KeptAcrossAStartTests.ReplyAsync(client);
                }
                catch (OperationCanceledException)
                {
                    return line + ": no answer";
                }
            }

            held = KeptAcrossAStartTests.Records(server);
        }
        finally
        {
            await server.StopAsync();
        }

        var again = new LocalGameServer(new LocalGameServerOptions { StorageDirectory = folder, TimeProvider = clock });
        try
        {
            SortedDictionary<string, string> kept = KeptAcrossAStartTests.Records(again);
            var differing = held.Keys.Union(kept.Keys)
                .Where(key => held.GetValueOrDefault(key) != kept.GetValueOrDefault(key))
                .ToList();
            return differing.Count == 0 ? null : line + ": " + string.Join(", ", differing);
        }
        finally
        {
            again.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The command lines of a path the server maps that the tests send: each one their sources write out whole (a
    /// string that starts with the path, after a "call N " when it has one, with no hole of an interpolation in
    /// it), and each one of the recording of the integration tests' clients. The recording is made again with
    /// <c>ZORVIKAR_RECORD_CALLS=/tmp/calls.txt dotnet test tests/Zorvikar.Integration.Tests</c>, then
    /// <c>sort -u /tmp/calls.txt | awk 'length($0) &lt;= 4096' &gt; tests/Zorvikar.LocalServer.Tests/World/RecordedCommandLines.txt</c>
    /// (the longest lines, whole battle logs, are left out).
    /// </summary>
    private static IReadOnlyList<string> CommandLinesOfTheTests()
    {
        HashSet<string> paths;
        using (var server = new LocalGameServer())
        {
            paths = [.. server.Commands.Paths];
        }

        string tests = Path.Combine(RepositoryFolder.Root(), "tests");
        IEnumerable<string> written = Directory.EnumerateFiles(tests, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                && !path.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .SelectMany(path => WrittenLine().Matches(File.ReadAllText(path)).Select(match => match.Groups["line"].Value))
            .Where(line => !line.Contains('{') && !line.Contains('\\'));
        IEnumerable<string> recorded = File.ReadAllLines(Path.Combine(tests, "Zorvikar.LocalServer.Tests", "World", "RecordedCommandLines.txt"))
            .Where(line => line.Length > 0);
        return [.. written.Concat(recorded)
            .Where(line => paths.Contains(line.Split('?')[0]))
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)];
    }

    [GeneratedRegex("\"(?:call \\d+ )?(?<line>/[a-z_]+/[a-z_0-9]+(?:\\?[^\"\\s]*)?)\"")]
    private static partial Regex WrittenLine();

    private string Folder(string name) => Path.Combine(root, name);
}

/// <summary>The first part of <see cref="CommandLinesKeptAcrossAStartTests"/>.</summary>
[Collection(CommandLinesKeptAcrossAStartTests.CollectionName + "1")]
public sealed class CommandLinesKeptAcrossAStartPart1Tests() : CommandLinesKeptAcrossAStartTests(0);

/// <summary>The second part of <see cref="CommandLinesKeptAcrossAStartTests"/>.</summary>
[Collection(CommandLinesKeptAcrossAStartTests.CollectionName + "2")]
public sealed class CommandLinesKeptAcrossAStartPart2Tests() : CommandLinesKeptAcrossAStartTests(1);

/// <summary>The third part of <see cref="CommandLinesKeptAcrossAStartTests"/>.</summary>
[Collection(CommandLinesKeptAcrossAStartTests.CollectionName + "3")]
public sealed class CommandLinesKeptAcrossAStartPart3Tests() : CommandLinesKeptAcrossAStartTests(2);

/// <summary>The fourth part of <see cref="CommandLinesKeptAcrossAStartTests"/>.</summary>
[Collection(CommandLinesKeptAcrossAStartTests.CollectionName + "4")]
public sealed class CommandLinesKeptAcrossAStartPart4Tests() : CommandLinesKeptAcrossAStartTests(3);

/// <summary>The collection of the first part of <see cref="CommandLinesKeptAcrossAStartTests"/>.</summary>
[CollectionDefinition(CommandLinesKeptAcrossAStartTests.CollectionName + "1")]
[LongCollection]
public sealed class CommandLinesKeptAcrossAStartPart1Collection;

/// <summary>The collection of the second part of <see cref="CommandLinesKeptAcrossAStartTests"/>.</summary>
[CollectionDefinition(CommandLinesKeptAcrossAStartTests.CollectionName + "2")]
[LongCollection]
public sealed class CommandLinesKeptAcrossAStartPart2Collection;

/// <summary>The collection of the third part of <see cref="CommandLinesKeptAcrossAStartTests"/>.</summary>
[CollectionDefinition(CommandLinesKeptAcrossAStartTests.CollectionName + "3")]
[LongCollection]
public sealed class CommandLinesKeptAcrossAStartPart3Collection;

/// <summary>The collection of the fourth part of <see cref="CommandLinesKeptAcrossAStartTests"/>.</summary>
[CollectionDefinition(CommandLinesKeptAcrossAStartTests.CollectionName + "4")]
[LongCollection]
public sealed class CommandLinesKeptAcrossAStartPart4Collection;
