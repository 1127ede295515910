using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the unit's tile in the training window and completes on its press (the tile opens the unit's page). A
/// unit without a tile ends the guide at once; switching tabs, or pressing a tab shown as unavailable, ends it too.
/// </summary>
public sealed class SelectUnitToTrainSoftAction(SoftTutorialAction? parent, StructureType structureType, Unit unit)
    : TrainingWindowSoftAction(parent, structureType, unit)
{
    private FlexibleTabContainer? listenedTabs;

    protected override void OnPanelFound(UnitTrainingPanel panel)
    {
        ListenForTheWindow(panel);
        if (unitTrainingContainer is { tabContainer: { } tabs })
        {
            listenedTabs = tabs;
            tabs.onTabSelectionChanged.AddListener(Cancel);
            tabs.onVisuallyDisabledSelectionChanged.AddListener(Cancel);
        }

        if (unitTrainingContainer?.GetUnitComponent(unit.Subtype)?.button is not { } button)
        {
            Cancel();
            return;
        }

        PointAt(button, (Zorvikar.Engine.Component?)button.TargetGraphic ?? button);
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        if (listenedTabs != null)
        {
            listenedTabs.onTabSelectionChanged.RemoveListener(Cancel);
            listenedTabs.onVisuallyDisabledSelectionChanged.RemoveListener(Cancel);
            listenedTabs = null;
        }
    }
}
