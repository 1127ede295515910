using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Model.Players;

/// <summary>A player record's language names the language files, so only a code's form is taken; a record may carry none.</summary>
public sealed class PlayerLanguageTests
{
    [Theory]
    [InlineData("de-DE", "de-DE", false)]
    [InlineData("en", "en", false)]
    [InlineData(null, "en-US", false)]
    [InlineData("../../secrets", "en-US", true)]
    [InlineData("en-US\nx", "en-US", true)]
    public void TheLanguageIsACodeOrTheDefaultAndOnlyAWrongFormWarns(string? language, string expected, bool warns)
    {
        using var log = LogCapture.Start();

        Assert.Equal(expected, Player.ReadLanguageCode(language));
        Assert.Equal(warns ? ["Player language is not a language code, using en-US"] : [], log.Warnings);
    }
}
