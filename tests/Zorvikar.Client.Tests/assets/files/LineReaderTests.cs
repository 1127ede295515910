/*
 * Pins down how the small text readers split their input: lines from a whole string, symbols at
 * semicolons, lines and blocks from a window of a string, and entries of a CSV line. They share
 * one convention, a null result at the end, and ReadAll relies on it to collect what a reader
 * gives. The readers differ in how they treat a lone carriage return and a closing separator, so
 * the expected arrays should not be carried over from one to another.
 */
using Zorvikar.Client.Assets.Files;

namespace Zorvikar.Client.Tests.Assets.Files;

public sealed class LineReaderTests
{
    /// <summary>
    /// A carriage return is removed only directly before a line feed; alone, it stays in the line.
    /// A final line feed adds no empty line, yet an empty text still gives one.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\n", new[] { "a", "b" })]
    [InlineData("", new[] { "" })]
    [InlineData("one\rstill one\ntwo", new[] { "one\rstill one", "two" })]
    [InlineData("\n\nx", new[] { "", "", "x" })]
    public void FastReaderGivesTheLinesThenNull(string text, string[] lines)
    {
        var reader = new FastStringReader(text);

        Assert.Equal(lines, ReadAll(reader.ReadLine));

        // The reader is at its end here, so getting the first line again shows that Reset goes
        // back to the start.
        reader.Reset();
        Assert.Equal(lines[0], reader.ReadLine());
    }

    /// <summary>
    /// Symbols are not trimmed, so "DEBUG\r" keeps its carriage return. An empty symbol between two
    /// semicolons is kept, but a closing semicolon adds none.
    /// </summary>
    [Theory]
    [InlineData("alpha;beta;", new[] { "alpha", "beta" })]
    [InlineData("a;;b", new[] { "a", "", "b" })]
    [InlineData("DEBUG\r;X", new[] { "DEBUG\r", "X" })]
    public void SymbolReaderSplitsAtSemicolons(string text, string[] symbols)
    {
        Assert.Equal(symbols, ReadAll(new ScriptingSymbolReader(text).ReadSymbol));
    }

    /// <summary>
    /// A lone carriage return does end a line here, unlike in FastStringReader. In the last row the
    /// window of 5 from index 1 covers just "first" and stops before the line feed.
    /// </summary>
    [Theory]
    [InlineData("..xx\r\nyy..", 2, 6, new[] { "xx", "yy" })]
    [InlineData("a\rb\nc", 0, 5, new[] { "a", "b", "c" })]
    [InlineData("[first\nsecond]", 1, 5, new[] { "first" })]
    public void SubStringReaderReadsOnlyItsWindow(string text, int start, int length, string[] lines)
    {
        using var reader = new SubStringReader(text, start, length);

        Assert.Equal(lines, ReadAll(reader.ReadLine));
        Assert.Equal(-1, reader.Peek());
    }

    [Fact]
    public void SubStringReaderReadsCharactersAndBlocksInsideItsWindow()
    {
        // The window covers indexes 2 to 6, "23456". Peek does not advance, Read takes 2, the
        // block takes 345 into slots 1 to 3, and 6 is left for ReadToEnd.
        using var reader = new SubStringReader("0123456789", 2, 5);
        var buffer = new char[8];

        Assert.Equal('2', (char)reader.Peek());
        Assert.Equal('2', (char)reader.Read());
        Assert.Equal(3, reader.Read(buffer, 1, 3));
        Assert.Equal("345", new string(buffer, 1, 3));
        Assert.Equal("6", reader.ReadToEnd());
        Assert.Equal(0, reader.Read(buffer, 0, 8));
    }

    /// <summary>
    /// The calls are wrapped in actions so that they throw inside the assertion and not while the
    /// table is built. "abc" with start 1 and length 3 would end at 4, past its 3 characters; a
    /// buffer of 2 cannot take 2 characters from offset 1. A null message marks a row where only
    /// the exception type is checked.
    /// </summary>
    public static TheoryData<Action, Type, string?> SubStringReaderMisuse => new()
    {
        { () => _ = new SubStringReader(null!, 0, 1), typeof(ArgumentNullException), null },
        { () => _ = new SubStringReader("abc", -1, 1), typeof(ArgumentException), "Invalid position." },
        { () => _ = new SubStringReader("abc", 0, 0), typeof(ArgumentException), "Invalid position." },
        { () => _ = new SubStringReader("abc", 1, 3), typeof(ArgumentException), "Position out of bounds." },
        { () => new SubStringReader("abc", 0, 3).Read(new char[2], 1, 2), typeof(ArgumentException), "Buffer size is not the correct size" },
        { () => new SubStringReader("abc", 0, 3).Read(null!, 0, 1), typeof(ArgumentNullException), null },
        { () => new SubStringReader("abc", 0, 3).Read(new char[2], -1, 1), typeof(ArgumentOutOfRangeException), null },
        { () => Closed().Read(), typeof(ObjectDisposedException), null },
        { () => Closed().ReadLine(), typeof(ObjectDisposedException), null },
    };

    [Theory]
    [MemberData(nameof(SubStringReaderMisuse))]
    public void SubStringReaderRefusesBadArgumentsAndUseAfterClosing(Action misuse, Type error, string? message)
    {
        // Assert.Throws wants the exact type, so a subclass such as ArgumentOutOfRangeException
        // would fail a row that names ArgumentException.
        var thrown = Assert.Throws(error, misuse);

        if (message != null)
        {
            Assert.Equal(message, thrown.Message);
        }
    }

    /// <summary>
    /// The enclosing quotes are removed and protect commas, but the content is not unescaped:
    /// doubled quotes stay doubled and a backslash stays before its quote. A quote that is never
    /// closed gives null at once, hence no entries.
    /// </summary>
    [Theory]
    [InlineData("a,b,,c", new[] { "a", "b", "", "c" })]
    [InlineData("\"one, two\",three", new[] { "one, two", "three" })]
    [InlineData("\"say \"\"hi\"\"\",x", new[] { "say \"\"hi\"\"", "x" })]
    [InlineData("\"a\\\"b\",c", new[] { "a\\\"b", "c" })]
    [InlineData("\"never closed,x", new string[0])]
    public void CsvEntriesAreReadAsTheyStand(string line, string[] entries)
    {
        var parser = new CsvLineParser();
        parser.Set(line);

        Assert.Equal(entries, ReadAll(parser.ReadEntry));
    }

    [Fact]
    public void CsvIntegersThatDoNotParseReadAsZero()
    {
        var parser = new CsvLineParser();
        parser.Set("12,x,-3");

        // The fourth read is past the end and also gives 0, so a caller cannot tell a missing
        // entry, a bad one and a real zero apart.
        Assert.Equal([12, 0, -3, 0], new[] { parser.ReadInt(), parser.ReadInt(), parser.ReadInt(), parser.ReadInt() });
    }

    private static SubStringReader Closed()
    {
        var reader = new SubStringReader("abc", 0, 3);
        reader.Close();
        return reader;
    }

    /// <summary>
    /// Stops at null and not at an empty string, so empty lines and entries are collected too. A
    /// reader that never returned null would loop here forever.
    /// </summary>
    private static List<string> ReadAll(Func<string?> read)
    {
        var items = new List<string>();
        while (read() is { } item)
        {
            items.Add(item);
        }

        return items;
    }
}
