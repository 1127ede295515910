/*
 * Holds JsonData to one behaviour whether it wraps a JsonElement of a parsed file or a JsonNode of
 * a tree. Reads runs the getters on a value and gathers results, strict-read failure messages and
 * logged warnings into one array, so that two sources can be compared whole. The other tests check
 * by reflection that document classes take their keys as JsonData, that loading the local data set
 * hands no tree values to documents, and how nested objects and failing keys of a file are read.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Layers;

namespace Zorvikar.Client.Tests.Data.Documents;

public class JsonDataTests
{
    // Every kind the getters tell apart, and the edges between them.
    [Theory]
    [InlineData("7")]
    [InlineData("-2147483648")]
    [InlineData("4294967297")]
    [InlineData("5.0")]
    [InlineData("1e2")]
    [InlineData("99999999999999999999")]
    [InlineData("-0")]
    [InlineData("2147483647")]
    [InlineData("2147483648")]
    [InlineData("-2147483649")]
    [InlineData("999999999999999999")]
    [InlineData("-1000000000000000000")]
    [InlineData("9223372036854775807")]
    [InlineData("-9223372036854775808")]
    [InlineData("9223372036854775808")]
    [InlineData("-0.5")]
    [InlineData("-1E+2")]
    [InlineData("\"text\"")]
    [InlineData("\"7\"")]
    [InlineData("\"\"")]
    [InlineData("\"a\\nb\"")]
    [InlineData("\"caf\\u00e9\"")]
    [InlineData("\"café\"")]
    [InlineData("\"say \\\"hi\\\" a\\/b\"")]
    [InlineData("true")]
    [InlineData("false")]
    [InlineData("null")]
    [InlineData("{\"a\": 1}")]
    [InlineData("[1, 2]")]
    [InlineData("[1, 2.5]")]
    public void AViewOfTheParsedFileReadsAsTheTreeDoes(string json)
    {
        // Wrapping the value in an object lets the null literal be tested too: the view gets an
        // element of kind Null, while the tree's indexer gives a C# null.
        using var document = JsonDocument.Parse("{\"v\": " + json + "}");
        var view = new JsonData(document.RootElement.GetProperty("v"));
        var tree = new JsonData(JsonNode.Parse("{\"v\": " + json + "}")!["v"]);

        Assert.Equal(Reads(tree), Reads(view));
    }

    [Fact]
    public void AMissingValueReadsAsAMissingNode()
    {
        Assert.Equal(Reads(new JsonData((JsonNode?)null)), Reads(default));
        Assert.True(default(JsonData).IsNone);
    }

    [Fact]
    public void EveryDocumentClassTakesItsKeysAsAView()
    {
        var classes = ClientProjects.Types()
            .Where(type => type.IsSubclassOf(typeof(JsonGameMold)) && !type.IsAbstract)
            .ToList();
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(classes);

        var treeTypes = new[] { typeof(JsonNode), typeof(JsonElement) };
        var offenders = new List<string>();
        foreach (var type in classes)
        {
            // The lookup includes inherited protected methods, so a class that relies on its
            // base's mapping is checked as well.
            var mapping = type.GetMethod("OnParseKey", BindingFlags.Instance | BindingFlags.NonPublic)!;
            Assert.Equal(typeof(JsonData), mapping.GetParameters()[2].ParameterType);

            // A helper of the class that took a tree would need the value turned back into one.
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                // IsAssignableFrom also matches subclasses, so a JsonArray or JsonObject parameter
                // counts as a tree.
                if (method.GetParameters().Any(parameter => treeTypes.Any(tree => tree.IsAssignableFrom(parameter.ParameterType))))
                {
                    offenders.Add(type.Name + "." + method.Name);
                }
            }
        }

        Assert.Empty(offenders);
    }

    [Fact]
    public void TheLocalDataSetReachesEveryDocumentAsViewsOfTheFile()
    {
        var server = TestRegistry.Manager(ServerDocumentKit.Registry, null);
        var client = MoldManagerInit.ClientInit();
        // The counter is static and may hold counts from earlier reads, so it is zeroed just
        // before the two loads.
        JsonParserUtils.treeValuesToDocuments = 0;

        // Both loads must succeed, since a load that stopped early could leave the counter at zero
        // as well.
        Assert.True(server.ParseMolds(Path.Combine(LocalDataSet.Directory, MoldManager.DefaultMoldFileName)));
        Assert.True(client.ParseMolds(Path.Combine(LocalDataSet.Directory, client.GetMoldsFileName())));

        Assert.Equal(0, JsonParserUtils.treeValuesToDocuments);
        Assert.NotNull(server.GetMolds("item"));

        // The count does see a record's tree.
        server.MergeWithMold(JsonNode.Parse("""{"type": "item", "subtype": "item", "quantity": 3}"""));
        Assert.True(JsonParserUtils.treeValuesToDocuments > 0);
    }

    [Fact]
    public void ANestedObjectOfTheFileIsReadWhateverItsKeyNames()
    {
        // The nested cost mixes an empty key, a one-letter key and "subtypes" with the real ones,
        // and gives "subtype" twice.
        var manager = DocumentFiles.Loaded("""
            {"cost": {"_subtypes": {"gold": {"quantity": 1}}},
             "item": {"_subtypes": {"sword": {"costs": [{"": 1, "s": 2, "subtypes": 3, "subtype": "gold", "quantity": 3, "subtype": "other"}]}}}}
            """);

        var cost = Assert.Single(manager.GetMold<TestItemMold>("sword")!.costs!)!;
        // The later subtype names the document, and the record's quantity of 3 replaces the 1 that
        // the gold definition carries.
        Assert.Equal((3L, "other"), (cost.quantity, cost.GetDocumentSubtype()));
    }

    [Fact]
    public void AFailingKeyOfTheFileIsLoggedByKindWithoutItsValue()
    {
        using var log = LogCapture.Start();
        var manager = DocumentFiles.Loaded("""{"item": {"_subtypes": {"sword": {"level": "secret", "name": "Sword"}}}}""");

        Assert.Equal("Sword", manager.GetMold<TestItemMold>("sword")!.name);
        var line = Assert.Single(log.Errors, line => line.StartsWith("Failed to parse key: level", StringComparison.Ordinal));
        // The line gives the value's kind, String, in place of its text, while the name key after
        // it is still read.
        Assert.Contains("type: item subtype: sword value: String", line);
        Assert.DoesNotContain("secret", line);
    }

    // What every getter gives, with the warnings it writes; a strict read that fails gives its message.
    private static string[] Reads(JsonData value)
    {
        // The capture has to start before the getters run, because the warnings they write are
        // part of the result.
        using var log = LogCapture.Start();
        var reads = new List<string?>
        {
            value.GetKind().ToString(),
            value.IsNone.ToString(),
            value.IsObject.ToString(),
            value.IsArray.ToString(),
            value.GetInt(true).ToString(),
            value.GetLong(true).ToString(),
            value.GetDouble().ToString(System.Globalization.CultureInfo.InvariantCulture),
            value.GetString(true),
            value.GetBoolean(true).ToString(),
            Strict(() => value.ReadInt32()),
            Strict(() => value.ReadInt64()),
            Strict(() => value.ReadDouble()),
            Strict(() => value.ReadBoolean()),
            Strict(() => value.ReadString()),
            string.Join(",", value.GetIntArray(true) ?? []),
            value.GetArrayLength().ToString(),
        };
        // Warnings follow the reads, so a getter that warns for one source but not for the other
        // makes the arrays differ even when the values agree.
        reads.AddRange(log.Warnings);
        return [.. reads.Select(read => read ?? "null")];
    }

    /// <summary>
    /// Turns a strict read into comparable text: the value in invariant culture, or the message of
    /// a JsonReadException. Any other exception escapes and fails the test.
    /// </summary>
    private static string Strict(Func<object> read)
    {
        try
        {
            return Convert.ToString(read(), System.Globalization.CultureInfo.InvariantCulture)!;
        }
        catch (JsonReadException exception)
        {
            return exception.Message;
        }
    }
}
