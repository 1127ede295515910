/*
 * Checks that the language files copied next to the tests hold the texts the operations sidebar
 * asks for. Each row parses one language file, makes it the client file of the shared
 * LanguageContext and looks up keys through the constants the UI classes expose. Because the keys
 * come from those constants, changing one without adding its text to both files fails here. Three
 * texts per language are also compared word for word.
 */
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;

namespace Zorvikar.Client.Tests.Core.Language;

/// <summary>
/// The HUD's operations sidebar, read in each language the bundled server ships: its headers, its groups, its idle
/// rows, a march's whereabouts and a running upgrade's line, which the sidebar formats with the upgrade's name and next level.
/// </summary>
public sealed class SidebarTextKeysTests
{
    /// <summary>
    /// The whole list is checked once per language, so a key added here must have a text in each of
    /// the files named in the theory's rows.
    /// </summary>
    private static readonly string[] Keys =
    [
        HudExpandedSiderbarContainer.baseOperationsText, HudExpandedSiderbarContainer.fieldOperationsText,
        HudExpandedSiderbarContainer.ActiveTitle, HudExpandedSiderbarContainer.IdleTitle, HudExpandedTimerComponent.timerTextIdle,
        HudTimerGroup.constructionTimerGroupName, HudTimerGroup.researchTimerGroupName, HudTimerGroup.healingTimerGroupName,
        HudTimerGroup.trainingTimerGroupName, HudTimerGroup.defensesTimerGroupName, HudTimerGroup.missionsTimerGroupName,
        HudTimerGroup.marchesTimerGroupName, HudExpandedMarchComponent.MarchTextIdle, HudExpandedMarchComponent.GatheringMarchText,
        TextUtils.MarchingText, TextUtils.ReturningText, TextUtils.SecuringText,
    ];

    [Theory]
    [InlineData("en-US_client.json", "Base operations", "Research", "Drill LV. 2")]
    [InlineData("de-DE_client.json", "Basisbetrieb", "Forschung", "Drill Stufe 2")]
    public void EachLanguageNamesTheSidebarsHeadersGroupsAndARunningUpgrade(string file, string header, string research, string upgrade)
    {
        var language = new LanguageFile();
        LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", file)));
        LanguageContext.Instance.SetLanguageFile(language, LanguageFileType.Client);

        // The default is null, so a missing text cannot hide behind a fallback. Empty texts count
        // as missing too, and a failure points to the key concerned.
        Assert.DoesNotContain(Keys, key => string.IsNullOrEmpty(LanguageContext.GetScriptLanguageEntry(key, null)));
        Assert.Equal(header, LanguageContext.GetScriptLanguageEntry(HudExpandedSiderbarContainer.baseOperationsText, null));
        Assert.Equal(research, LanguageContext.GetScriptLanguageEntry(HudTimerGroup.researchTimerGroupName, null));
        // The text is a format that receives the name first and the level second: Drill and 2 give
        // "Drill LV. 2" in English and "Drill Stufe 2" in German. A translation has to keep both
        // places.
        Assert.Equal(upgrade, StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(UpgradeTimerDescription.UpgradingFormattedTextTag, null)!, "Drill", 2));
    }
}
