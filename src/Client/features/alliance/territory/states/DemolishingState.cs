using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Territory.Season;

namespace Zorvikar.Client.Features.Alliance.Territory.States;

/// <summary>
/// The headquarters is being pulled down: the built header with a countdown to the end of the demolition. The state
/// stays when the countdown ends, until the server reports the demolition done.
/// </summary>
public sealed partial class DemolishingState : TerritoryState
{
    public const string InfoHeader = "alliance_hq_demolishing_info_header";
    public const string Info = "alliance_hq_demolishing_info";

    public TerritoryHQWarning? demolishingHQWarning { get; private set; }

    public TerritorySeasonInfoPanel? territorySeasonInfoPanel { get; private set; }

    protected override void UpdateUI()
    {
        CleanupUI();
        if (EnsureContentsPanel() is not { } contents)
        {
            return;
        }

        SetBuiltHeader(contents);
        demolishingHQWarning = PlaceWarning(contents, hqNode?.DemolitionCompleteTime ?? 0, (InfoHeader, "HQ Demolishing"),
            (Info, "The headquarters is being demolished. When the countdown ends it is gone, with the territory it holds."));
        PlaceHQPanels(contents);
        contents.hq3DPanel?.Init(context);
        territorySeasonInfoPanel = PlaceSeasonInformation(contents);
    }

    protected override void CleanupUI()
    {
        CleanupHQPanels();
        demolishingHQWarning = Drop(demolishingHQWarning);
        territorySeasonInfoPanel = Drop(territorySeasonInfoPanel);
    }

    protected override void OnTick(TerritoryActiveResult result, TerritoryActiveState state, TerritoryActiveState previous)
    {
    }

    // The headquarters' left buttons, their reinforce button Disabled, placed by the headquarters family.
    partial void PlaceHQPanels(AllianceTerritoryContentsPanel contents);

    partial void CleanupHQPanels();
}
