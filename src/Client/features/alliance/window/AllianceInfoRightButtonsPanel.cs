/*
 * Opens one of three windows for the alliance last given to SetAlliance, which the information
 * page calls whenever it fills itself. The click handlers read the alliance at the moment of the
 * click, so a later SetAlliance needs no new listeners; before the first one, null is handed on.
 */
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The information page's rallies, territory and inventory buttons; each opens its window on the alliance.</summary>
public sealed class AllianceInfoRightButtonsPanel : Component
{
    public FlexibleUIButton? ralliesButton { get; set; }

    public FlexibleUIButton? territoryButton { get; set; }

    public FlexibleUIButton? inventoryButton { get; set; }

    public AllianceRecord? alliance { get; private set; }

    public void SetAlliance(AllianceRecord? shown) => alliance = shown;

    public void OnRalliesClick() => AllianceRallyPanel.Show(alliance);

    public void OnTerritoryClick() => Territory.AllianceTerritoryPanel.Show(alliance);

    public void OnInventoryClick() => Help.AllianceItemsInventoryPanel.Show(alliance);

    protected override void Awake()
    {
        // A button must be assigned before Awake runs, since a null one is skipped and gets no
        // listener later.
        ralliesButton?.Button?.OnClick.AddListener(OnRalliesClick);
        territoryButton?.Button?.OnClick.AddListener(OnTerritoryClick);
        inventoryButton?.Button?.OnClick.AddListener(OnInventoryClick);
    }
}
