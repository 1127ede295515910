/*
 * Checks the widgets' text helpers: formatting that puts marker words in place of a bad format or
 * a missing argument, shared texts for small integers, and a few string operations. Formatting
 * mistakes are logged as exceptions while the caller still gets a text, so these tests read both
 * the returned text and the captured log. xUnit builds a new instance for each test; the
 * constructor fixes the culture and the log capture starts with the instance, and Dispose undoes
 * both.
 */
using System.Globalization;
using System.Text;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Tests.Ui.Widgets;

public sealed class StringUtilsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// en-US is set.
    /// </summary>
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;
    private readonly LogCapture log = LogCapture.Start();

    public StringUtilsTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = previous;
        log.Dispose();
    }

    [Fact]
    public void AnEmptyFormatFallsBackAndSaysNoFormatWasGiven()
    {
        Assert.Equal("BAD_FORMAT x", StringUtils.SafeFormat("", "x"));
        Assert.Equal("No format given", Assert.Single(log.Exceptions).Message);
    }

    [Fact]
    public void ANullFormatAndArgumentAreBothReplaced()
    {
        // The cast passes one null argument; a bare null could bind to the overload taking an
        // array. The format is replaced before the argument is checked, which is why the second
        // error quotes BAD_FORMAT {0} and not the null format.
        Assert.Equal("BAD_FORMAT BAD_PARAM", StringUtils.SafeFormat(null, (object?)null));
        var errors = log.Exceptions.ToList();
        Assert.Equal(2, errors.Count);
        Assert.Equal("No format given", errors[0].Message);
        Assert.Equal("Invalid param [format=BAD_FORMAT {0}]", ((ArgumentNullException)errors[1]).ParamName);
    }

    [Fact]
    public void APlaceholderBeyondTheArgumentsIsAnInvalidFormatCarryingItsCause()
    {
        Assert.Equal("BAD_FORMAT x", StringUtils.SafeFormat("{1}", "x"));
        var error = Assert.Single(log.Exceptions);
        Assert.Equal("Invalid format [{1}]", error.Message);
        Assert.IsType<FormatException>(error.InnerException);
    }

    [Fact]
    public void AMissingSecondArgumentAloneIsReplaced()
    {
        Assert.Equal("a BAD_PARAM", StringUtils.SafeFormat("{0} {1}", "a", null));
        Assert.Equal("Invalid param2 [format={0} {1}]", ((ArgumentNullException)Assert.Single(log.Exceptions)).ParamName);
    }

    /// <summary>
    /// The number becomes plain text before formatting, and n0 does nothing to a string, so no
    /// group separators appear.
    /// </summary>
    [Fact]
    public void NumbersArePassedAsTheirInvariantTextSoASpecifierHasNoEffect() =>
        Assert.Equal("1234567", StringUtils.SafeFormat("{0:n0}", 1234567));

    [Fact]
    public void AMissingListEntryIsReplacedInTheCallersList()
    {
        object?[] list = ["a", null, "c"];

        Assert.Equal("a-BAD_PARAM-c", StringUtils.SafeFormat("{0}-{1}-{2}", list));
        // The replacement is written into the array passed in, so a caller that uses the array
        // again sees BAD_PARAM instead of null.
        Assert.Equal("BAD_PARAM", list[1]);
        Assert.Equal("Invalid param [i=1, format={0}-{1}-{2}]", ((ArgumentNullException)Assert.Single(log.Exceptions)).ParamName);
    }

    /// <summary>
    /// Index 3 lies beyond each of these arrays, so formatting fails and the fallback shows exactly
    /// two entries: "c" is dropped from three, and absent ones are filled with BAD_PARAM.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b", "c" }, "BAD_FORMAT a b")]
    [InlineData(new[] { "a" }, "BAD_FORMAT a BAD_PARAM")]
    [InlineData(new string[0], "BAD_FORMAT BAD_PARAM BAD_PARAM")]
    public void AnInvalidListFormatShowsTheFirstTwoEntries(string[] entries, string expected) =>
        Assert.Equal(expected, StringUtils.SafeFormat("{3}", entries.Cast<object?>().ToArray()));

    [Fact]
    public void TheBuilderFormsAppendToTheGivenBuilderOrANewOne()
    {
        var given = new StringBuilder("> ");

        Assert.Same(given, StringUtils.SafeFormatSB("{0}+{1}", 2, 3, given));
        Assert.Equal("> 2+3", given.ToString());
        Assert.Equal("7", StringUtils.SafeFormatSB("{0}", 7, null).ToString());
        // Only the form taking an array is strict about its builder; the single-argument form
        // above makes a new one when given null.
        Assert.Throws<ArgumentNullException>(() => StringUtils.SafeFormatSB("{0}", null!, ["x"]));
    }

    [Fact]
    public void DebugLinesFormatTheNumbersThemselves()
    {
        // Unlike SafeFormat, the number reaches the formatter as a number, so n0 applies; the
        // comma comes from the en-US culture set in the constructor.
        LogUtils.LogDebug("{0:n0}", 1234567);

        Assert.Equal("1,234,567", Assert.Single(log.Messages));
    }

    [Fact]
    public void SmallIntegersKeepOneTextObject()
    {
        Assert.Same(SharedTextUtils.ToString(255), SharedTextUtils.ToString(255));
        Assert.Equal("-128", SharedTextUtils.ToString(-128));
        Assert.Equal("256", SharedTextUtils.ToString(256));

        // The runtime keeps texts of its own for small positive numbers, so a fresh text shows beyond those.
        Assert.NotSame(SharedTextUtils.ToString(4096), SharedTextUtils.ToString(4096));
        // -128 is the lowest value with a shared text, so -129 gives a new object on each call.
        Assert.NotSame(SharedTextUtils.ToString(-129), SharedTextUtils.ToString(-129));
        // The int and long overloads draw on the same shared texts.
        Assert.Same(SharedTextUtils.ToString(200), SharedTextUtils.ToString(200L));
        Assert.Equal("0", SharedTextUtils.ToString(0L));
    }

    [Fact]
    public void RacingThreadsShareOneTextPerSlot()
    {
        var seen = new string[8];
        // A negative number is used because the runtime keeps no texts of its own for those, so
        // sameness here can only come from SharedTextUtils.
        Parallel.For(0, seen.Length, i => seen[i] = SharedTextUtils.ToString(-77));

        Assert.All(seen, text => Assert.Same(seen[0], text));
    }

    /// <summary>
    /// The match may begin anywhere in the source: in "abcabd" the first "ab" gives 2, but "abd"
    /// from index 3 gives the full 3.
    /// </summary>
    [Theory]
    [InlineData("abcabd", "abd", 3)]
    [InlineData("ab", "abc", 2)]
    [InlineData("xyz", "abc", 0)]
    [InlineData("", "abc", 0)]
    public void TheLongestLeadingPartOfThePatternIsFound(string source, string pattern, int expected) =>
        Assert.Equal(expected, CommonTextUtils.LongestMatchingSequenceLength(source, pattern));

    [Fact]
    public void SmallTextOperations()
    {
        Assert.Equal("Hello", CommonTextUtils.FirstLetterUpperCase("hELLO"));
        Assert.True(CommonTextUtils.ContainsControlCharacters("a\u0007b"));
        Assert.False(CommonTextUtils.ContainsControlCharacters("ab"));
        Assert.Equal("\n", CommonTextUtils.PrepStringEnumerableLog([]).ToString());
    }
}
