/*
 * Checks that a type of 400 documents gives the same documents and log lines with four workers as
 * with one. File writes the JSON text, with a callback that adds keys to chosen documents; Read
 * loads it into a fresh manager with a given worker count; Dump turns the loaded documents into
 * strings by reflection, so that two loads compare by plain equality. ChunkedMold is the document
 * class under load, and its "boom" key breaks the build.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Documents;

/// <summary>A large type built in chunks on several threads gives what a build on the calling thread gives.</summary>
public class ChunkedBuildTests
{
    /// <summary>
    /// Far above the ApartThreshold of 16 that Read sets. The files rely on it too: documents 301
    /// and 333 must exist, and references to a neighbour reach up to s397.
    /// </summary>
    private const int Documents = 400;

    /// <summary>
    /// An addition starts with a comma because File puts it behind a document's last key, and a key
    /// such as "costs" may so appear twice. In the renaming file s4 takes the subtype "s3" and s9
    /// takes "s10", so both directions occur.
    /// </summary>
    public static TheoryData<string, string> Files => new()
    {
        { "plain", File(_ => string.Empty) },
        { "failing keys and bad subtypes", File(i => i % 37 == 5 ? ", \"level\": \"high\"" : i % 53 == 7 ? ", \"costs\": [{\"subtype\": 7}, {\"subtype\": \"nowhere\"}]" : string.Empty) },
        { "a document that fails", File(i => i == 301 ? ", \"boom\": 1" : i == 333 ? ", \"boom\": 2" : i % 41 == 0 ? ", \"level\": []" : string.Empty) },
        { "documents renamed onto others before and after them", File(i => i % 31 == 4 ? ", \"subtype\": \"s" + (i - 1) + "\"" : i % 43 == 9 ? ", \"subtype\": \"s" + (i + 1) + "\"" : string.Empty) },
        { "documents that look up their own type", File(i => i % 29 == 3 ? ", \"same\": [{\"subtype\": \"s" + (i - 1) + "\"}, {\"subtype\": \"s" + (i + 1) + "\"}]" : string.Empty) },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void SeveralWorkersGiveTheDocumentsAndLinesOfOne(string name, string file)
    {
        var (single, singleLines) = Read(file, 1);
        var (several, severalLines) = Read(file, 4);

        Assert.True(single.Count > 1, name);
        Assert.Equal(single, several);
        Assert.Equal(singleLines, severalLines);
    }

    [Fact]
    public void AFailingDocumentStopsTheBuildAtTheFirstInFileOrder()
    {
        var file = Files.Single(row => (string)row[0] == "a document that fails")[1];

        var (documents, lines) = Read((string)file, 4);

        Assert.Contains(lines, line => line.Contains("document s301 broke", StringComparison.Ordinal));
        // Both documents are broken, and with four workers the later one may be reached first;
        // only the failure that comes first in the file may show.
        Assert.DoesNotContain(lines, line => line.Contains("document s333 broke", StringComparison.Ordinal));
        // Dump writes base class fields last, so the text after the final "subtype=" is taken as
        // the document's own subtype, not that of a cost it holds. Nothing from s301 on is kept.
        Assert.Equal("\"s300\"", documents.Select(document => document.Split("subtype=")[^1].TrimEnd('}')).Last());
    }

    [Fact]
    public void TypesBuiltApartOneAfterAnotherGiveTheDocumentsOfOne()
    {
        // The costs are built apart first; the chunks of the documents that hold them are built by the same
        // threads' readers, whose tables already hold the file's names and texts.
        var costs = string.Join(", ", Enumerable.Range(0, Documents).Select(i => $$"""
            "c{{i}}": {"quantity": {{i}}, "target_subtype": "t{{i % 5}}"}
            """));
        // 7 shares no divisor with 400, so the documents name each of c0 to c399 once, out of file
        // order: s60 names c20. The replacement puts the new costs behind "iron", before the
        // braces that close the cost type.
        var file = File(i => ", \"costs\": [{\"subtype\": \"c" + (i * 7 % Documents) + "\", \"target_subtype\": \"t" + (i % 3) + "\"}]")
            .Replace("\"iron\": {}}}", "\"iron\": {}, " + costs + "}}", StringComparison.Ordinal);

        var (single, singleLines) = Read(file, 1, "cost", "chunked");
        var (several, severalLines) = Read(file, 4, "cost", "chunked");

        // 400 costs with gold and iron make 402, and 400 chunked documents bring it to 802; the
        // types' base entries are not counted.
        Assert.Equal(2 * Documents + 2, single.Count);
        Assert.Equal(single, several);
        Assert.Equal(singleLines, severalLines);
    }

    private static string File(Func<int, string> extra)
    {
        var text = new StringBuilder("""{"cost": {"quantity": 1, "_subtypes": {"gold": {"quantity": 3}, "iron": {}}}, "chunked": {"name": "base", "tags": ["t"], "_subtypes": {""");
        for (var i = 0; i < Documents; i++)
        {
            text.Append(i == 0 ? string.Empty : ", ")
                .Append(CultureInfo.InvariantCulture, $$"""
                    "s{{i}}": {"quantity": {{i}}, "weight": {{i}}.5, "costs": [{"subtype": "gold", "quantity": {{i % 7}}}, {"subtype": "{{(i % 3 == 0 ? "iron" : "gold")}}"}]{{extra(i)}}}
                    """);
        }

        return text.Append("}}}").ToString();
    }

    /// <summary>
    /// A call without types binds here; the overload below would take it with an empty array and
    /// return no documents.
    /// </summary>
    private static (List<string> Documents, List<string> Lines) Read(string file, int workers) => Read(file, workers, "chunked");

    private static (List<string> Documents, List<string> Lines) Read(string file, int workers, params string[] types)
    {
        var registry = new StaticMoldManager();
        registry.AddMoldCreator(new TestCreator<TestCostMold>("cost"));
        registry.AddMoldCreator(new TestCreator<ChunkedMold>("chunked"));
        registry.MarkInitialized();
        var manager = new MoldManager(registry);
        manager.SetMoldReader(new MoldReaderJson { ApartWorkers = workers, ApartThreshold = 16 });
        using var log = LogCapture.Start();

        DocumentFiles.Load(manager, file);

        var documents = types.SelectMany(type => manager.GetMolds(type) ?? new List<JsonGameMold>()).Select(Dump).ToList();
        // Only an entry's first line is kept, so what follows, such as a stack trace, cannot make
        // two loads differ.
        var lines = log.All().Select(line => line.Split(Environment.NewLine)[0]).ToList();
        return (documents, lines);
    }

    // Every field of a document, of the documents it holds, and of their arrays, in declaration order.
    internal static string Dump(object? value)
    {
        // The order of cases matters: a string is also enumerable and would be written as a list
        // of characters, and the manager would be walked field by field. No visited set is kept,
        // so documents must not form a cycle.
        switch (value)
        {
            case null:
                return "null";
            case string text:
                return '"' + text + '"';
            case MoldManager:
                return "manager";
            case bool flag:
                return flag ? "true" : "false";
            case IFormattable number:
                return number.ToString(null, CultureInfo.InvariantCulture);
            case IEnumerable items:
                return "[" + string.Join(", ", items.Cast<object?>().Select(Dump)) + "]";
        }

        var fields = new List<string>();
        for (var type = value.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            // GetFields leaves out a base class's private fields, so the loop asks each class for
            // its own; DeclaredOnly keeps inherited ones from being listed twice.
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                fields.Add(field.Name + "=" + Dump(field.GetValue(value)));
            }
        }

        return value.GetType().Name + "{" + string.Join(", ", fields) + "}";
    }

    /// <summary>An item-like document that can copy documents of its own type and can break its build.</summary>
    public sealed class ChunkedMold : JsonGameMold
    {
        public string? name;
        public long quantity;
        public int level;
        public double weight;
        public TestCostMold?[]? costs;
        public string?[]? tags;
        public ChunkedMold?[]? same;
        private bool broken;

        public ChunkedMold()
            : base("chunked")
        {
        }

        public override JsonGameMold CloneNew() => new ChunkedMold();

        // A failing key's line names the document: a broken one fails that too, so the failure leaves the build.
        public override string GetDocumentType() =>
            broken ? throw new InvalidOperationException("document " + subtype + " broke") : base.GetDocumentType();

        protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
        {
            switch (key)
            {
                case "name":
                    name = value.ReadString();
                    break;
                case "quantity":
                    quantity = value.GetLong(true);
                    break;
                case "level":
                    level = value.ReadInt32();
                    break;
                case "weight":
                    weight = value.ReadDouble();
                    break;
                case "costs":
                    costs = value.ParseBaseObjectArray<TestCostMold>(moldManager, isMold);
                    break;
                case "tags":
                    tags = value.ToStringArray();
                    break;
                case "same":
                    same = value.ParseBaseObjectArray<ChunkedMold>(moldManager, isMold);
                    break;
                case "boom":
                    // The flag must be set before the throw: this exception fails the key, and the
                    // second one, thrown by GetDocumentType when the failure is reported, ends the
                    // build.
                    broken = true;
                    throw new InvalidOperationException("boom");
            }
        }
    }
}
