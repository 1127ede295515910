using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;

namespace Zorvikar.Client.Tests.Core.Language;

/// <summary>
/// The shield window's line for a shielded city, read in each language the bundled server ships: its text wraps the
/// combat report's remaining-time text, which already names the time left, so the line says it once.
/// </summary>
public sealed class ShieldTimeTextKeysTests
{
    [Theory]
    [InlineData("en-US_client.json", "Your city is shielded. Time left: 7h 59m 58s")]
    [InlineData("de-DE_client.json", "Deine Stadt ist geschützt. Verbleibend: 7h 59m 58s")]
    public void TheShieldedCitysLineNamesTheTimeLeftOnce(string file, string line)
    {
        var language = new LanguageFile();
        LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", file)));
        LanguageContext.Instance.SetLanguageFile(language, LanguageFileType.Client);

        string left = LanguageContext.GetScriptLanguageEntry(CombatReportShieldElement.time_left, null) + "7h 59m 58s";

        Assert.Equal(line, StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(AddShieldTimePanel.TimeRemainingKey, null)!, left));
    }
}
