using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Tests.Features.Shop.Rewards;

/// <summary>
/// The units toasts in each language the bundled server ships, given a count and a unit's name: the data set names a
/// unit in the singular only, so the count follows the name as the toast's own tile shows it ("Rifleman x26"), and no
/// count stands before a singular name ("26 Rifleman joined your army").
/// </summary>
public sealed class UnitToastTextsTests
{
    [Theory]
    [InlineData("en-US_client.json", ToastEventListener.unitsCollectedText, "Rifleman", "Joined your army: Rifleman x26.")]
    [InlineData("en-US_client.json", ToastEventListener.unitsReadyText, "Rifleman", "Ready: Rifleman x26.")]
    [InlineData("en-US_client.json", ToastEventListener.unitsCompletedText, "Rifleman", "Trained: Rifleman x26.")]
    [InlineData("de-DE_client.json", ToastEventListener.unitsCollectedText, "Schütze", "Deiner Armee beigetreten: Schütze x26.")]
    [InlineData("de-DE_client.json", ToastEventListener.unitsReadyText, "Schütze", "Bereit: Schütze x26.")]
    [InlineData("de-DE_client.json", ToastEventListener.unitsCompletedText, "Schütze", "Ausgebildet: Schütze x26.")]
    public void ACountFollowsTheUnitsName(string file, string key, string unit, string expected)
    {
        var language = new LanguageFile();
        LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", file)));
        LanguageContext.Instance.SetLanguageFile(language, LanguageFileType.Client);

        Assert.Equal(expected, StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(key, string.Empty), 26, unit));
    }
}
