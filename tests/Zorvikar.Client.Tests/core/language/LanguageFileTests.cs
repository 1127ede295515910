/*
 * Covers LanguageFile.Parse on bad input, where damage to one entry and damage to the whole text
 * have different results. An entry that cannot be decoded costs only itself and a warning, while
 * invalid JSON costs the whole text and one error. In both cases Parse returns normally and logs
 * no exception.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Core.Language;

public sealed class LanguageFileTests
{
    [Theory]
    [InlineData("""{"~a": "kept", "~b": "\ud800", "~c": "also kept"}""", "Language file: an entry holds a text that does not decode")]
    [InlineData("""{"~a": "kept", "~\udc00": "x", "~c": "also kept"}""", "Language file: an entry holds a text that does not decode")]
    public void AnEntryWithATextThatDoesNotDecodeIsLeftOutAndTheRestKept(string text, string warning)
    {
        using var log = LogCapture.Start();
        var file = new LanguageFile();

        file.Parse(text);

        Assert.Equal(("kept", "also kept"), (file.Get("~a"), file.Get("~c")));
        Assert.Equal(2, file.Count());
        Assert.StartsWith(warning, Assert.Single(log.Warnings));
        Assert.Empty(log.Exceptions);
    }

    [Theory]
    [InlineData("""{"~a": "cut""")]
    [InlineData("garbage!!")]
    public void AFileThatIsNotValidJsonIsOneLineAndAddsNothing(string text)
    {
        using var log = LogCapture.Start();
        var file = new LanguageFile();

        file.Parse(text);

        Assert.Equal(0, file.Count());
        Assert.StartsWith("Language file is not valid JSON: ", Assert.Single(log.Errors));
        Assert.Empty(log.Exceptions);
    }
}
