/*
 * Tests how SchemaParser turns schema JSON into documents, constraint sets and typed constraints.
 * Small constraints go through Field, which wraps one in a single-field document and hands it to
 * Parse; larger schemas go to Parse directly. The remaining tests call ParseSchema themselves,
 * because they expect null, inspect the error text or read from a path.
 */
using System.Text;
using Zorvikar.Client.Data.Documents.Schema;

namespace Zorvikar.Client.Tests.Data.Documents;

public class SchemaParserTests
{
    /// <summary>
    /// Throws when no schema comes back, so a null from Field means that the one constraint was
    /// dropped and not that the whole schema failed.
    /// </summary>
    private static JsonSchema Parse(string json) =>
        SchemaParser.ParseSchema(Encoding.UTF8.GetBytes(json)) ?? throw new InvalidOperationException("no schema");

    private static JsonConstraintSet? Field(string constraint) =>
        Parse("{\"doc\": {\"field\": " + constraint + "}}").GetDocument("doc")!.GetConstraintSet("field");

    /// <summary>
    /// The sign before a type name sets the data type shown in brackets: # gives Cached, ? gives
    /// Secret and + gives Dynamic. A str with both bounds reads as String (3, 16), while one
    /// without bounds keeps its bare type name.
    /// </summary>
    [Theory]
    [InlineData("[\"str\", 3, 16]", "field = String (3, 16)")]
    [InlineData("[\"str\"]", "field = str")]
    [InlineData("[\"int\"]", "field = int")]
    [InlineData("[\"#doc\", \"reward\", \"ALLOW_NULL\"]", "field = reward (Cached)")]
    [InlineData("[\"array\", [\"doc\", \"cost\"]]", "field = cost[]")]
    [InlineData("[\"?int\"]", "field = int (Secret)")]
    [InlineData("[\"+counter\", \"march_id\"]", "field = counter (Dynamic)")]
    public void ConstraintsReadAsTheirText(string constraint, string text)
    {
        Assert.Equal(text, Field(constraint)!.ToString());
    }

    /// <summary>
    /// In turn: one bound without the other, a negative bound, a document name that is a number, a
    /// value that is no array, an empty array, and a type that is not a text.
    /// </summary>
    [Theory]
    [InlineData("[\"str\", 3]")]
    [InlineData("[\"str\", -1, 4]")]
    [InlineData("[\"doc\", 5]")]
    [InlineData("\"str\"")]
    [InlineData("[]")]
    [InlineData("[5]")]
    public void MalformedConstraintsAreLeftOut(string constraint)
    {
        Assert.Null(Field(constraint));
    }

    [Fact]
    public void ConstraintsCarryTheirArguments()
    {
        var text = (StringConstraint)Field("[\"str\", 3, 16]")!.constraint;
        Assert.Equal((3, 16), (text.minLength, text.maxLength));
        Assert.Equal(JsonConstraintDataType.Default, text.dataType);

        // The flag is in lower case here and in upper case in the rows above. The type keeps its #
        // even though the sign has also been turned into Cached.
        var reward = (DocumentConstraint)Field("[\"#doc\", \"reward\", \"allow_null\"]")!.constraint;
        Assert.Equal("reward", reward.documentType);
        Assert.True(reward.allowNull);
        Assert.Equal(JsonConstraintDataType.Cached, reward.dataType);
        Assert.Equal("#doc", reward.type);

        var plain = Field("[\"str\"]")!.constraint;
        // Compares the exact class, because a StringConstraint is a JsonConstraint too and would
        // pass a looser check.
        Assert.Equal(typeof(JsonConstraint), plain.GetType());
        Assert.False(plain.allowNull);
    }

    [Fact]
    public void DocumentsKeepFileOrderAndSkipObjectFields()
    {
        var schema = Parse("""
            // comments are allowed in schema files
            {
              "player": {"name": ["str", 3, 16], "nested": {"x": ["int"]}, "icon": ["int"]},
              "version": 3,
              "cost": {"quantity": ["long"]}
            }
            """);

        // "version" is missing because its value is not an object, and "nested" below because its
        // value is not a constraint array. Lookup by name respects case and takes null.
        Assert.Equal(new[] { "player", "cost" }, schema.GetDocuments().Select(d => d.name));
        Assert.Equal(new[] { "name", "icon" }, schema.GetDocument("player")!.constraints.Select(c => c.key));
        Assert.Null(schema.GetDocument("Player"));
        Assert.Null(schema.GetDocument(null));
    }

    [Fact]
    public void ComplexityCountsNewTypesMetByTheWalk()
    {
        // Worked cases: "a" gives 2, as b and c come first and then d. "fork" gives 1, as it names
        // both tine and d itself, so tine's d is nothing new. "self" gives 0, yet "loop" gives 2
        // by way of loop2 and back. A type that the schema lacks still counts, so "stranger" gives
        // 1.
        var schema = Parse("""
            {
              "a": {"b": ["doc", "b"], "c": ["array", ["doc", "c"]]},
              "b": {"c": ["doc", "c"], "d": ["doc", "d"]},
              "c": {"d": ["doc", "d"]},
              "d": {"n": ["int"]},
              "self": {"me": ["doc", "self"]},
              "loop": {"other": ["doc", "loop2"]},
              "loop2": {"back": ["doc", "loop"]},
              "stranger": {"x": ["doc", "not_in_schema"]},
              "fork": {"p": ["doc", "tine"], "q": ["doc", "tine"], "r": ["doc", "d"]},
              "tine": {"d": ["doc", "d"]}
            }
            """);

        // A name met twice, in one document or down two branches, is one step.
        Assert.Equal(new[] { 2, 1, 1, 0, 0, 2, 2, 1, 1, 1 }, schema.GetComplexity());
        // The document inside an array constraint counts as a dependency like a direct one. A
        // document without dependencies gives null, not an empty list.
        Assert.Equal(new[] { "b", "c" }, schema.GetDocument("a")!.GetDependencies());
        Assert.Null(schema.GetDocument("d")!.GetDependencies());
    }

    /// <summary>
    /// Built as bytes because 0xFF and 0xFE cannot occur in UTF-8, so no string literal could be
    /// encoded to them.
    /// </summary>
    public static TheoryData<string, byte[]> MalformedSchemas => new()
    {
        { "cut short", [.. "{\"a\": {\"x\": [\"int\""u8] },
        { "bytes that are not UTF-8 in a text", [.. "{\"a\": {\"x\": [\"in"u8, 0xFF, 0xFE, .. "\"]}}"u8] },
        { "half a surrogate pair in a name", [.. "{\"a\": {\"\\ud800\": [\"int\"]}}"u8] },
    };

    [Theory]
    [MemberData(nameof(MalformedSchemas))]
    public void AMalformedSchemaGivesNoneWithOneLineOnStandardError(string name, byte[] schema)
    {
        // A writer of its own: standard error is the whole process's, and tests beside this one write to it.
        var captured = new StringWriter();
        // Assert.True is used for its message: a failure then shows which malformed schema was
        // accepted.
        Assert.True(SchemaParser.ParseSchema(schema, captured) is null, name);

        Assert.StartsWith("The schema is not valid JSON: ", Assert.Single(captured.ToString().TrimEnd().Split('\n')));
    }

    [Fact]
    public void MissingFileGivesNoSchema()
    {
        Assert.Null(SchemaParser.ParseSchema(Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".json")));
        // The cast selects the overload that takes a path; a bare null would fit the byte array
        // one as well.
        Assert.Null(SchemaParser.ParseSchema((string?)null));
    }

    [Fact]
    public void SchemaIsReadFromAFile()
    {
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".json");
        // The encoding writes no byte order mark of its own, so the file starts with exactly the
        // one in the text, and the parser has to accept it.
        File.WriteAllText(path, "\uFEFF{\"hero\": {\"name\": [\"str\", 1, 20]}}", new UTF8Encoding(false));
        try
        {
            var name = SchemaParser.ParseSchema(path)!.GetDocument("hero")!.GetConstraintSet("name")!;
            Assert.Equal(20, ((StringConstraint)name.constraint).maxLength);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
