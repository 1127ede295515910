using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Buttons;

/// <summary>The events button's words when no challenge runs or is coming, in each language the bundled server ships.</summary>
public sealed class HudEventsButtonTextsTests
{
    [Theory]
    [InlineData("en-US_client.json", "No events")]
    [InlineData("de-DE_client.json", "Keine Ereignisse")]
    public void EachLanguageSaysThatNoEventRuns(string file, string expected)
    {
        var language = new LanguageFile();
        LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", file)));
        LanguageContext.Instance.SetLanguageFile(language, LanguageFileType.Client);

        Assert.Equal(expected, LanguageContext.GetScriptLanguageEntry(HudEventsButton.noChallengesText, null));
    }
}
