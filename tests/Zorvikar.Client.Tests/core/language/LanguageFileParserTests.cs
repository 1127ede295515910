/*
 * Pins down the reading rules of LanguageFileParser, which works on a text and adds the pairs it
 * finds to a LanguageFile given by the caller. The parser decides where pairs begin and end and
 * how escapes decode, while the file decides which entries it accepts. Each test parses into fresh
 * files and then reads back one text or the whole dictionary.
 */
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Tests.Core.Language;

public sealed class LanguageFileParserTests
{
    [Theory]
    [InlineData("{\"~k\":\"plain\"}", "plain")]
    [InlineData("{\"~k\":\"say \\\"hi\\\"\"}", "say \"hi\"")]
    [InlineData("{\"~k\":\"a\\\\b\\/c\\'d\"}", "a\\b/c'd")]
    [InlineData("{\"~k\":\"l1\\nl2\\tt\\r\\b\\f\"}", "l1\nl2\tt\r\b\f")]
    [InlineData("{\"~k\":\"\\u00e9\\u00C9\"}", "éÉ")]
    [InlineData("{\"~k\":\"x\\u00zy\"}", "xy")]
    [InlineData("{\"~k\":\"odd \\q\"}", "odd ?")]
    [InlineData("{\"~k\":\"a\\u0041b\"}", "aAb")]
    public void EscapesReadAsTheFileFormatHasThem(string text, string expected)
    {
        var file = new LanguageFile();

        LanguageFileParser.ParseFile(file, text);

        Assert.Equal(expected, file.Get("~k"));
    }

    [Fact]
    public void PairsAreReadInOrderUntilTheClosingBraceWhateverLiesBetweenThem()
    {
        var file = new LanguageFile();

        // Text before the brace and between the pairs is skipped, and the closing brace ends the
        // read, so ~c after it is not added.
        LanguageFileParser.ParseFile(file, "garbage {\n \"~a\" : \"1\", junk \"~b\":\"2\" } \"~c\":\"3\"");

        Assert.Equal(new Dictionary<string, string> { ["~a"] = "1", ["~b"] = "2" }, file.GetRawDictionary());
    }

    [Fact]
    public void KeysWithoutTheMarkerAndANullTextAreDropped()
    {
        var file = new LanguageFile();

        LanguageFileParser.ParseFile(file, "{\"plain\":\"x\",\"~ok\":\"y\"}");
        LanguageFileParser.ParseFile(file, null);

        Assert.Equal(1, file.Count());
        Assert.True(file.ContainsKey("~ok"));
    }

    [Fact]
    public void ATextReadAgainGoesThroughEachFilesOwnChecks()
    {
        // The repeated ~a tells the files apart: with duplicate checking the first value 1 stays,
        // without it the last value 3 wins. The entry ~b held before the parse shows that the
        // check also covers earlier content.
        string text = "{\"~a\":\"1\",\"~b\":\"2\",\"~a\":\"3\"}";
        var first = new LanguageFile();
        var checking = new LanguageFile();
        checking.Add("~b", "held");
        var replacing = new LanguageFile();
        replacing.SetDuplicateChecking(false);

        LanguageFileParser.ParseFile(first, text);
        LanguageFileParser.ParseFile(checking, text);
        LanguageFileParser.ParseFile(replacing, text);

        Assert.Equal(new Dictionary<string, string> { ["~a"] = "1", ["~b"] = "2" }, first.GetRawDictionary());
        Assert.Equal(new Dictionary<string, string> { ["~a"] = "1", ["~b"] = "held" }, checking.GetRawDictionary());
        Assert.Equal(new Dictionary<string, string> { ["~a"] = "3", ["~b"] = "2" }, replacing.GetRawDictionary());
    }
}
