/*
 * Compares two reads of the same bytes by MoldReaderJson: one with a part size so large that the
 * file stays whole, one with 256 bytes so that it can be split among workers. Read does this for
 * the generated files and ReadServerFile for the local data set. Both return the part count, a
 * dump of the documents and the log lines, and the tests require the last two to be equal.
 * SplitParts is checked as well, since without it a reader that never split would pass.
 */
using System.Globalization;
using System.Text;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Documents;

/// <summary>A file parsed in parts on several threads reads as the same file parsed whole.</summary>
public class SplitParseTests
{
    private const int Documents = 60;

    /// <summary>
    /// Leaves the root object open: the rows append further types and the closing brace themselves.
    /// </summary>
    private const string Cost = """{"cost": {"quantity": 1, "_subtypes": {"gold": {"quantity": 3}, "iron": {}}}""";

    /// <summary>
    /// A value followed by two more members, to be placed after a key. Some strings end in an
    /// escaped backslash, so the quote after it does close the string; a scan that took it for an
    /// escaped quote would then count braces on the wrong side.
    /// </summary>
    private const string Quoted = "\"a \\\"quoted\\\" {brace} [bracket] }}]] back\\\\\", \"tail\\\\\": \"\\\\\", \"we\\\"ird{\": \"\\u0022}\"";

    /// <summary>
    /// The flag says whether the 256-byte read is expected to split. False does not always mean
    /// broken: the escaped _subtypes key is valid JSON and is still read whole. In the row with
    /// repeated subtypes, documents 5, 7 and 50 are all named s5, which puts one repeat close by
    /// and another far off. In the row without a large type, the replacement moves the many
    /// documents under "more", away from _subtypes.
    /// </summary>
    public static TheoryData<string, string, bool> Files => new()
    {
        { "plain", Cost + ", " + Chunked(_ => string.Empty) + "}", true },
        { "many types, none large", Cost + ", " + string.Join(", ", Enumerable.Range(0, 40).Select(i => Type("t" + i, 3))) + ", " + Chunked(_ => string.Empty).Replace("\"_subtypes\": {\"s0\"", "\"_subtypes\": {\"x\": {}}, \"more\": {\"s0\"", StringComparison.Ordinal) + "}", true },
        { "a type repeated at the root in another run", Cost + ", " + string.Join(", ", Enumerable.Range(0, 40).Select(i => Type("t" + (i % 25), 3 + i))) + "}", true },
        { "braces, quotes and backslashes inside strings", Cost + ", " + Chunked(i => ", \"note\": " + Quoted, i => i % 3 == 0 ? "q\\\"}{" + i : "s" + i) + "}", true },
        { "escapes at every place of a string's sixteen-byte steps", Cost + ", " + Chunked(i => ", \"note\": \"" + new string('x', i % 34) + "\\\"}{\\\\" + new string('y', i % 17) + "\\\\\"") + "}", true },
        { "a type repeated at the root", Cost + ", " + Chunked(_ => string.Empty) + ", " + Chunked(_ => ", \"level\": 9") + "}", true },
        { "a subtype repeated, within a part and across parts", Cost + ", " + Chunked(_ => string.Empty, i => "s" + (i is 7 or 50 ? 5 : i)) + "}", true },
        { "a second, empty _subtypes after a large one", Cost + ", " + Chunked(_ => string.Empty).Replace("]}}", "]}}, \"_subtypes\": {}", StringComparison.Ordinal) + "}", true },
        { "a large _subtypes after an empty array one", Cost + ", " + Chunked(_ => string.Empty).Replace("{\"name\"", "{\"_subtypes\": [], \"name\"", StringComparison.Ordinal) + "}", true },
        { "an escaped _subtypes key", Cost + ", " + Chunked(_ => string.Empty).Replace("\"_subtypes\"", "\"\\u005fsubtypes\"", StringComparison.Ordinal) + "}", false },
        { "empty types, empty documents and values that are not documents", Cost + ", \"empty\": {}, \"bare\": {\"_subtypes\": {}}, \"listed\": {\"_subtypes\": []}, " + Chunked(i => string.Empty).Replace("\"s10\": {", "\"s10a\": [], \"s10b\": 5, \"s10c\": [1], \"s10\": {", StringComparison.Ordinal) + "}", true },
        { "a byte order mark", "\uFEFF" + Cost + ", " + Chunked(_ => string.Empty) + "}", true },
        { "nesting at the deepest the parser takes", Cost + ", " + Chunked(i => i == 30 ? Nested(252) : string.Empty) + "}", true },
        { "nesting one deeper than the parser takes", Cost + ", " + Chunked(i => i == 30 ? Nested(253) : string.Empty) + "}", false },
        { "cut off inside the large type", (Cost + ", " + Chunked(_ => string.Empty) + "}")[..5000], false },
        { "a comma missing between two documents", Cost + ", " + Chunked(_ => string.Empty).Replace("]}, \"s31\"", "]} \"s31\"", StringComparison.Ordinal) + "}", false },
        { "a broken document", Cost + ", " + Chunked(i => i == 31 ? ", \"level\": }" : string.Empty) + "}", false },
        { "a trailing comma after a large type's last document", Cost + ", " + TrailingComma(Chunked(i => i == Documents - 1 ? ", \"name\": \"" + new string('x', 3000) + "\"" : string.Empty)) + "}", false },
        { "a trailing comma and blanks after the last type", Cost + ", " + string.Join(", ", Enumerable.Range(0, 30).Select(i => Type("t" + i, 3))) + ", \"long\": {\"note\": \"" + new string('x', 4000) + "\"}," + new string(' ', 5000) + "}", false },
        { "text after the root object", Cost + ", " + Chunked(_ => string.Empty) + "} {}", false },
        { "a root that is an array", "[" + Cost + ", " + Chunked(_ => string.Empty) + "}]", false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void APartedParseGivesTheDocumentsAndLinesOfAWholeOne(string name, string file, bool parted)
    {
        var whole = Read(file, int.MaxValue / 2);
        var split = Read(file, 256);

        // A whole read reports 0 parts, not 1, so a real split is tested as more than 1.
        Assert.Equal(0, whole.Parts);
        Assert.Equal(parted, split.Parts > 1);
        // A file that reads completely must give documents; otherwise two empty lists would
        // compare equal and prove nothing.
        Assert.True(whole.Documents.Count > 0 || !whole.Complete, name);
        Assert.Equal(whole.Complete, split.Complete);
        Assert.Equal(whole.Documents, split.Documents);
        // The lines are compared in order, so messages from several workers must come out as a
        // single pass would log them.
        Assert.Equal(whole.Lines, split.Lines);
    }

    [Fact]
    public void TheLocalServersDocumentsFileReadsTheSameInPartsAsWhole()
    {
        var file = File.ReadAllBytes(Path.Combine(LocalDataSet.Directory, MoldManager.DefaultMoldFileName));
        var schema = SchemaParser.ParseSchema(File.ReadAllBytes(Path.Combine(LocalDataSet.Directory, "schema.json")));

        var whole = ReadServerFile(file, schema, int.MaxValue / 2);
        var split = ReadServerFile(file, schema, 256);

        Assert.Equal(0, whole.Parts);
        Assert.True(split.Parts > 1);
        Assert.NotEmpty(whole.Documents);
        Assert.Equal(whole.Documents, split.Documents);
        Assert.Equal(whole.Lines, split.Lines);
    }

    [Fact]
    public void AReaderUsedAgainReadsTheNextFileWholeOrInParts()
    {
        // One reader takes a split file, a whole one and a split one again, so state left by one
        // parse would show in the next.
        var reader = new MoldReaderJson { SplitPartBytes = 256 };
        var plain = Cost + ", " + Chunked(_ => string.Empty) + "}";
        var small = Cost + "}";

        foreach (var (file, parted) in new[] { (plain, true), (small, false), (plain, true) })
        {
            // A new manager for each file keeps the counts below from including documents of the
            // file before.
            var manager = Manager();
            Assert.True(reader.Parse(manager, Encoding.UTF8.GetBytes(file)));
            Assert.Equal(parted, reader.SplitParts > 1);
            // The small file has no "chunked" type, so GetMolds may give null, which counts as 0.
            // The cost type has gold and iron in both files.
            Assert.Equal(parted ? Documents : 0, manager.GetMolds("chunked")?.Count ?? 0);
            Assert.Equal(2, manager.GetMolds("cost")!.Count);
        }
    }

    private static string Chunked(Func<int, string> extra) => Chunked(extra, i => "s" + i);

    /// <summary>
    /// Builds one type with 60 subtypes, far more than 256 bytes. The first function adds members
    /// at the end of a document, the second names it. Document 3 normally reads "s3" with quantity
    /// 3, weight 3.5 and costs of gold and iron. Names are inserted unescaped, so a caller has to
    /// supply valid JSON text.
    /// </summary>
    private static string Chunked(Func<int, string> extra, Func<int, string> subtype)
    {
        var text = new StringBuilder("\"chunked\": {\"name\": \"base\", \"tags\": [\"t\"], \"_subtypes\": {");
        for (var i = 0; i < Documents; i++)
        {
            text.Append(i == 0 ? string.Empty : ", ")
                .Append(CultureInfo.InvariantCulture, $$"""
                    "{{subtype(i)}}": {"quantity": {{i}}, "weight": {{i}}.5, "costs": [{"subtype": "gold", "quantity": {{i % 7}}}, {"subtype": "{{(i % 3 == 0 ? "iron" : "gold")}}"}]{{extra(i)}}}
                    """);
        }

        return text.Append("}}").ToString();
    }

    // A small type that names no creator, so only the file's reading and its lines show.
    private static string Type(string name, int subtypes) =>
        "\"" + name + "\": {\"note\": \"{[\\\"\", \"_subtypes\": {" + string.Join(", ", Enumerable.Range(0, subtypes).Select(i => "\"" + name + "_" + i + "\": {\"quantity\": " + i + "}")) + "}}";

    /// <summary>
    /// The last two characters close _subtypes and the type, so the comma lands directly after the
    /// last document.
    /// </summary>
    private static string TrailingComma(string type) => type[..^2] + ", " + type[^2..];

    // A key whose value is nested that many arrays deep: with the document four levels down in the file,
    // 252 reach the parser's deepest level.
    private static string Nested(int depth) => ", \"deep\": " + new string('[', depth) + new string(']', depth);

    /// <summary>
    /// Creators exist for cost and chunked alone; other types in the generated files are read
    /// without giving documents to compare.
    /// </summary>
    private static MoldManager Manager()
    {
        var registry = new StaticMoldManager();
        registry.AddMoldCreator(new TestCreator<TestCostMold>("cost"));
        registry.AddMoldCreator(new TestCreator<ChunkedBuildTests.ChunkedMold>("chunked"));
        registry.MarkInitialized();
        return new MoldManager(registry);
    }

    private static (int Parts, List<string> Documents, List<string> Lines) ReadServerFile(byte[] file, JsonSchema? schema, int partBytes)
    {
        var manager = new MoldManager(ServerDocumentKit.Registry);
        manager.SetSchema(schema, 1);
        var reader = new MoldReaderJson { ApartWorkers = 4, SplitPartBytes = partBytes };
        // Capture starts after the schema is set, so the compared lines come from the parse alone.
        using var log = LogCapture.Start();

        Assert.True(reader.Parse(manager, file));

        // A separate parse supplies the type names in file order, so the collecting of documents
        // does not rely on the reader under test.
        using var types = System.Text.Json.JsonDocument.Parse(file);
        var documents = types.RootElement.EnumerateObject()
            .SelectMany(type => manager.GetMolds(type.Name) ?? new List<JsonGameMold>())
            .Select(ChunkedBuildTests.Dump)
            .ToList();
        // Keeps the first line of each log entry, so that details after it, such as a stack trace,
        // do not take part in the comparison.
        var lines = log.All().Select(line => line.Split(Environment.NewLine)[0]).ToList();
        return (reader.SplitParts, documents, lines);
    }

    private static (bool Complete, int Parts, List<string> Documents, List<string> Lines) Read(string file, int partBytes)
    {
        var manager = Manager();
        var reader = new MoldReaderJson { ApartWorkers = 4, SplitPartBytes = partBytes };
        using var log = LogCapture.Start();

        // The result is returned and not asserted, because the malformed rows are expected to
        // fail, and to fail alike in both reads.
        var complete = reader.Parse(manager, Encoding.UTF8.GetBytes(file));

        var documents = new[] { "cost", "chunked" }
            .SelectMany(type => manager.GetMolds(type) ?? new List<JsonGameMold>())
            .Select(ChunkedBuildTests.Dump)
            .ToList();
        var lines = log.All().Select(line => line.Split(Environment.NewLine)[0]).ToList();
        return (complete, reader.SplitParts, documents, lines);
    }
}
