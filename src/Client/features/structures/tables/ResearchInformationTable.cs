using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The level table of a research topic: the power each level adds, then its stats, the research's level selected.</summary>
public partial class ResearchInformationTable : ZorvikContentPanel
{
    private Research? research;
    private int researchLevel;

    public StatsTable? statsTable { get; set; }

    public Research? Research => research;

    /// <summary>Opens the research's level table over what is shown.</summary>
    public static bool Open(Research research)
    {
        if (WindowFactory.Instance?.GetExtendedResearchInformationWindow() is not { } window || window.GetContentPanel<ResearchInformationTable>() is not { } table)
        {
            return false;
        }

        table.SetResearch(research);
        ActivityManager.Show(window, PanelType.Popup, true);
        return true;
    }

    /// <summary>Shows the research; the same object at the same level again changes nothing, at another level it rebuilds.</summary>
    public void SetResearch(Research shown)
    {
        if (ReferenceEquals(shown, research) && shown.GetLevel() == researchLevel)
        {
            return;
        }

        research = shown;
        researchLevel = shown.GetLevel();
        statsTable?.ResetTable();
        DisplayContent();
    }

    public override void SetHeader()
    {
    }

    private void DisplayContent()
    {
        if (research == null || statsTable == null)
        {
            return;
        }

        GetWindow()?.SetHeaderText(LanguageContext.GetServerLanguageEntry(research.Name)?.ToUpperInvariant(), false);
        List<ILevel?> levels = [.. Enumerable.Range(0, research.GetMaxLevel() + 1).Select(level => (ILevel?)research.GetLevelAt(level))];
        LevelStatsColumns.Fill(statsTable, levels, researchLevel, withPower: true);
    }
}
