/*
 * Guides the player to one row of the build panel and ends with the press on it. Start hooks the
 * window change and the current category's tab, then waits for the panel's assets before the row
 * is looked up and the pointer requested. A press on the row completes the step, while the tab,
 * the reset button or a locked row cancels it. Whichever comes first wins, and Cleanup then drops
 * the listeners and the wait.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Points at the structure type's row of the build list once the rows are there; a locked row ends the guide.</summary>
public sealed class SelectStructureSoftAction(SoftTutorialAction? parent, StructureType structureType) : OverlaySoftAction(parent)
{
    private BuildStructurePanel? buildStructurePanel;
    private Routine? currentCadence;
    private Button? tabButton;
    private Button? buildComponentButton;

    public StructureType structureType { get; } = structureType;

    public override void Start()
    {
        buildStructurePanel = ActivePanelOrWait<BuildStructurePanel>();
        if (buildStructurePanel == null)
        {
            return;
        }

        ListenForWindowChange();
        tabButton = SelectStructureCategorySoftAction.GetButton(buildStructurePanel, buildStructurePanel.GetCurrentBuildFilter());
        tabButton?.OnClick.AddListener(OnTabClick);
        BuildStructurePanel panel = buildStructurePanel;
        // A destroyed panel ends the wait too, so the callback has to check again that the panel
        // is alive.
        currentCadence = TutorialCadence.Await(() => !IsAlive(panel) || !panel.IsLoadingAssets, FindStructureComponentToIndicate);
    }

    // A press on the row closes the list while it completes the step: the window change waits a dispatch.
    protected override void OnActivityChanged() => CancelDelayed();

    protected override void OnResetButtonClicked()
    {
        ShowObjectives(true);
        Cancel();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        tabButton?.OnClick.RemoveListener(OnTabClick);
        buildComponentButton?.OnClick.RemoveListener(OnRowClicked);
        currentCadence = Cadencer.Stop(currentCadence);
    }

    private static bool IsAlive(Zorvikar.Engine.EngineObject? target) => Zorvikar.Engine.EngineObject.IsAlive(target);

    private void FindStructureComponentToIndicate()
    {
        // The wait is over, so its handle is dropped before a locked row's Cancel runs Cleanup
        // from inside this callback.
        currentCadence = null;
        if (!IsRunning || !IsAlive(buildStructurePanel))
        {
            return;
        }

        string subtype = StructureTypeConverter.Get(structureType);
        BuildStructureComponent? row = buildStructurePanel!.GetStructureComponents().FirstOrDefault(candidate => candidate.GetStructureType()?.subtype == subtype);
        // With no matching row, or a row without a button, the step keeps running unpointed until
        // the tab or a window change cancels it.
        if (row?.button is not { } rowButton)
        {
            return;
        }

        if (!BuildStructureComponent.IsUnlocked(SharedStructureUtils.ValidatePreviewBuild(subtype)))
        {
            Cancel();
            return;
        }

        // Kept before the pointer is requested: the overlay arrives on a later frame and
        // OnOverlayLoaded reads this field, as does Cleanup to unsubscribe.
        buildComponentButton = rowButton;
        rowButton.OnClick.AddListener(OnRowClicked);
        // The enclosing scroll view is passed along so that a row not fully shown is scrolled to
        // the centre first.
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, row, row.SceneObject.GetComponentInParent<ScrollRect>(),
            SelectBuildStructureAction.TutorialIndicatorPivot, OnOverlayLoaded, OnIndicatorNotFound);
    }

    private void OnOverlayLoaded(SoftTutorialIndicatorOverlay shown) => WireOverlay(shown, buildComponentButton);

    private void OnTabClick()
    {
        tabButton?.OnClick.RemoveListener(OnTabClick);
        Cancel();
    }

    private void OnRowClicked()
    {
        buildComponentButton?.OnClick.RemoveListener(OnRowClicked);
        Complete();
    }
}
