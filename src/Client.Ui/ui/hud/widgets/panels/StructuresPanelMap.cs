using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>The blueprints of the structure panels, for the code that opens them.</summary>
public class StructuresPanelMap
{
    public Blueprint? extendedStructureInformationPopup;
    public Blueprint? buildStructurePanelBlueprint;
    public Blueprint? upgradeStructurePanelBlueprint;
    public Blueprint? hospitalPanel;
    public Blueprint? recoveryCapacityInfoPopup;
    public Blueprint? researchInformationTable;
    public Blueprint? garrisonPanelBlueprint;
}
