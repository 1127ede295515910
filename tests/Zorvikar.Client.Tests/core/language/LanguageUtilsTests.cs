/*
 * Tables of inputs and results for the helpers that turn keys, display texts and language codes
 * into the forms the client uses. The helpers are called directly and need no rig or loaded file.
 * Many rows sit at the edge of a rule, so changing a rule should show up as one failing row.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Tests.Core.Language;

public sealed class LanguageUtilsTests
{
    /// <summary>
    /// A prefix counts only when it is complete: ~gui_ is left alone, while ~gu lacks part of it
    /// and becomes ~gui_gu. Empty and null keys both give null rather than a bare prefix.
    /// </summary>
    [Theory]
    [InlineData("title", "~gui_title")]
    [InlineData("gui_title", "~gui_title")]
    [InlineData("~title", "~gui_title")]
    [InlineData("~gui_title", "~gui_title")]
    [InlineData("~gui_", "~gui_")]
    [InlineData("~gu", "~gui_gu")]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void ClientKeysGetTheMarkerAndThePrefixOnce(string? key, string? expected) =>
        Assert.Equal(expected, LanguageContext.ConvertLanguageKey(key, "gui_"));

    /// <summary>
    /// Digits and the exclamation mark vanish, inner spaces and hyphens become underscores, and a
    /// colon is spelled out. In "Level 2:" the space gives one underscore, the 2 is dropped and the
    /// colon adds _colon, hence level__colon. A colon at the start and a space at the end leave
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Hello World!", "hello_world")]
    [InlineData("Level 2:", "level__colon")]
    [InlineData("-abc", "_abc")]
    [InlineData("abc ", "abc")]
    [InlineData(":a", "a")]
    public void DisplayTextsTurnIntoKeys(string text, string expected) =>
        Assert.Equal(expected, LanguageUtils.ConvertToLanguageTag(text));

    /// <summary>
    /// The whole code is matched, not its first two letters: en-GB and en-US give EN, but en-CA and
    /// de-DE-x give null.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "EN")]
    [InlineData("en-US", "EN")]
    [InlineData("pt-BR", "PT")]
    [InlineData("en-CA", null)]
    [InlineData("de-DE-x", null)]
    [InlineData(null, null)]
    public void TheSupportFormKnowsTenLanguagesByTwoLetters(string? code, string? expected) =>
        Assert.Equal(expected, LanguageUtils.Get2LetterISOCodeFromFull(code));

    /// <summary>
    /// The flag decides whether the marker is required, so gui_ok fails with it and passes without
    /// it. Capitals and a marker with nothing after it are refused even when the flag is off.
    /// </summary>
    [Theory]
    [InlineData("~gui_ok", true, true)]
    [InlineData("gui_ok", true, false)]
    [InlineData("gui_ok", false, true)]
    [InlineData("~Gui_ok", false, false)]
    [InlineData("~", false, false)]
    public void AnEntryIsTheMarkerAndLowerCaseLettersDigitsAndUnderscores(string entry, bool validatePrefix, bool expected) =>
        Assert.Equal(expected, LanguageUtils.ValidateLanguageEntry(entry, validatePrefix));

    /// <summary>
    /// Case matters, and the whole string must fit: en-US/../x starts with a valid code but is
    /// refused because of what follows.
    /// </summary>
    [Theory]
    [InlineData("en-US", true)]
    [InlineData("EN-us", false)]
    [InlineData("../../x", false)]
    [InlineData("en-US/../x", false)]
    [InlineData(null, false)]
    public void OnlyCodesOfTheFormOfOneAreLanguageCodes(string? code, bool expected) =>
        Assert.Equal(expected, LanguageUtils.ValidateLanguageCode(code));

    /// <summary>
    /// This check is looser than ValidateLanguageCode in that it takes a bare language such as fr
    /// and a longer second part such as Hant. It still refuses slashes, dots and underscores, so an
    /// accepted code cannot lead a file name into another folder.
    /// </summary>
    [Theory]
    [InlineData("en-US", true)]
    [InlineData("fr", true)]
    [InlineData("zh-Hant", true)]
    [InlineData("../../config", false)]
    [InlineData("en-US/../../x", false)]
    [InlineData("en_US", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ASnapshotsLanguageNamesFilesOnlyWhenItHasTheFormOfACode(string? code, bool expected) =>
        Assert.Equal(expected, LanguageUtils.IsLanguageCodeForm(code));

    [Fact]
    public void ANumberedArrayFillsItsFormatFromOne()
    {
        Assert.Equal(["tip_1", "tip_2", "tip_3"], LanguageUtils.CreateLanguageArray("tip_{0}", 3));
        // Without {0} the three entries would all be the same, so the call throws instead of
        // returning them.
        FormatException error = Assert.Throws<FormatException>(() => LanguageUtils.CreateLanguageArray("tip_", 3));
        Assert.Equal("Invalid format needs to have: {0} in the string", error.Message);
    }

    /// <summary>
    /// The two lookups are independent. Hindi has no full code and takes the default en-GB, yet its
    /// two letters are IN, while the unnamed value 57 falls back in both. Hebrew gives he in one
    /// form and IW in the other.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.German, "de-DE", "DE")]
    [InlineData(SystemLanguage.Hebrew, "he-IL", "IW")]
    [InlineData(SystemLanguage.English, "en-GB", "EN")]
    [InlineData(SystemLanguage.Hindi, "en-GB", "IN")]
    [InlineData((SystemLanguage)57, "en-GB", "EN")]
    public void DeviceLanguagesMapToCodesWithTheDefaultForTheUnnamedOnes(SystemLanguage language, string code, string twoLetters)
    {
        Assert.Equal(code, SystemLanguages.GetCode(language, "en-GB"));
        Assert.Equal(twoLetters, SystemLanguages.GetTwoLetterCode(language));
    }
}
