using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Battle.Log;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Tests.Core.Language;

/// <summary>
/// The battle's wave title and ability toast and squad select's empty card, read in each language the bundled server
/// ships, as the battle and the squad card look them up.
/// </summary>
public sealed class BattleTextKeysTests
{
    [Theory]
    [InlineData("en-US_client.json", "WAVE 2", "Halvern used Strike", "No pellan selected", "No zuvorav selected")]
    [InlineData("de-DE_client.json", "WELLE 2", "Halvern setzt Strike ein", "Kein Pellan gewählt", "Kein Zuvorav gewählt")]
    public void EachLanguageNamesTheWaveTheAbilityUsedAndTheEmptySquadCard(string file, string wave, string toast, string noPellan, string noZuvorav)
    {
        var language = new LanguageFile();
        LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", file)));
        LanguageContext.Instance.SetLanguageFile(language, LanguageFileType.Client);

        Assert.Equal(wave, BattleLogWaveComponent.WaveTitle(2));
        Assert.Equal(toast, StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(MinigameBattleBaseHud.usedAbilityToastText, null)!, "Halvern", "Strike"));
        Assert.Equal((noPellan, noZuvorav), (LanguageContext.GetScriptText(SelectedSquadComponent.noPellanSelected, null), LanguageContext.GetScriptText(SelectedSquadComponent.noZuvoravSelected, null)));
    }
}
