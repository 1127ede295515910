/*
 * Builds the window's columns for an alliance whose territory has no headquarters. On entry
 * UpdateUI clears the earlier panels, then fills the left column with the warning and build button
 * and the right with the season information. Leaving runs CleanupUI, which drops them but keeps
 * the page and its headers.
 */
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Territory.Season;

namespace Zorvikar.Client.Features.Alliance.Territory.States;

/// <summary>The alliance holds territory but no headquarters connects it: a warning, and the way to build one again.</summary>
public sealed partial class DisconnectedState : TerritoryState
{
    public const string InfoHeader = "alliance_hq_disconnected_info_header";
    public const string Info = "alliance_hq_disconnected_info";

    public TerritoryHQWarning? disconnectedHQWarningPanel { get; private set; }

    public TerritorySeasonInfoPanel? territorySeasonInfoPanel { get; private set; }

    protected override void UpdateUI()
    {
        CleanupUI();
        if (EnsureContentsPanel() is not { } contents)
        {
            return;
        }

        contents.hqHeader?.SetHeader(AllianceTerritoryDefines.Text(AllianceTerritoryDefines.AllianceHQ));
        // The end time 0 gives a warning without a countdown, as nothing here runs out. Place
        // appends to the column, so the warning must come before the build button to stand above
        // it.
        disconnectedHQWarningPanel = PlaceWarning(contents, 0, (InfoHeader, "HQ Disconnected"),
            (Info, "Without a headquarters the alliance's territory gives no points. Build a new one to connect it."));
        PlaceHQPanels(contents);
        contents.hq3DPanel?.Init(context);
        territorySeasonInfoPanel = PlaceSeasonInformation(contents);
    }

    protected override void CleanupUI()
    {
        CleanupHQPanels();
        disconnectedHQWarningPanel = Drop(disconnectedHQWarningPanel);
        territorySeasonInfoPanel = Drop(territorySeasonInfoPanel);
    }

    /// <summary>
    /// Season changes between entries do not reopen the information panel's tab.
    /// </summary>
    protected override void OnTick(TerritoryActiveResult result, TerritoryActiveState state, TerritoryActiveState previous)
    {
    }

    // The build button, placed in the left column by the headquarters family.
    partial void PlaceHQPanels(AllianceTerritoryContentsPanel contents);

    partial void CleanupHQPanels();
}
