using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Points at the build list's tab that lists the structure type; completes at once when that tab is shown.</summary>
public sealed class SelectStructureCategorySoftAction(SoftTutorialAction? parent, StructureType structureType) : OverlaySoftAction(parent)
{
    private BuildStructurePanel? buildStructurePanel;
    private Button? button;

    public StructureType structureType { get; } = structureType;

    /// <summary>The tab button of a category of the build list.</summary>
    public static Button? GetButton(BuildStructurePanel panel, BuildFilter filter) => (filter switch
    {
        BuildFilter.Tactical => panel.TacticalButton,
        BuildFilter.Cosmetic => panel.CosmeticButton,
        _ => panel.EconomicsButton,
    })?.Button;

    public override void Start()
    {
        buildStructurePanel = ActivePanelOrWait<BuildStructurePanel>();
        if (buildStructurePanel == null)
        {
            return;
        }

        // Closing the list ends the guide, a dispatch later, so that a press which completes the step wins.
        ListenForWindowChange();
        BuildFilter wanted = BuildStructureSoftTutorial.GetDesiredBuildFilter(structureType);
        if (buildStructurePanel.GetCurrentBuildFilter() == wanted)
        {
            Complete();
            return;
        }

        button = GetButton(buildStructurePanel, wanted);
        if (button == null)
        {
            Cancel();
            return;
        }

        button.OnClick.AddListener(OnTabClicked);
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, (Zorvikar.Engine.Component?)button.TargetGraphic ?? button, OnOverlayLoaded, OnIndicatorNotFound);
    }

    protected override void OnActivityChanged() => CancelDelayed();

    protected override void OnResetButtonClicked()
    {
        ShowObjectives(true);
        Cancel();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        button?.OnClick.RemoveListener(OnTabClicked);
    }

    private void OnOverlayLoaded(SoftTutorialIndicatorOverlay shown) => WireOverlay(shown, button);

    private void OnTabClicked()
    {
        button?.OnClick.RemoveListener(OnTabClicked);
        Complete();
    }
}
