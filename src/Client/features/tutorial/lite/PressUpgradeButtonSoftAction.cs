/*
 * Shows the player which button in a structure's window starts its next upgrade and follows the
 * step until a press, a close or a failed lookup ends it. Start finds the panel and runs
 * DisplayIndicator, at once if the upgrade info window exists or through a waiting routine while
 * assets load. DisplayIndicator stores both buttons, subscribes to the window's close event and
 * requests the pointer overlay, whose callback OnOverlayLoaded attaches the press listeners.
 * Cleanup detaches whatever those stages attached, relying on the fields they filled.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Upgrades;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the upgrade window's upgrade button, or at its instant button when finishing at once costs nothing;
/// either press completes the guide, the window's close button ends it.
/// </summary>
public sealed class PressUpgradeButtonSoftAction(SoftTutorialAction? parent, Structure structure) : OverlaySoftAction(parent)
{
    public const string NoUpgradeStateError = "Upgrade structure state was null for structure panel in tutorial action!";
    public const string NothingLoadingError = "Structure state has no assets loading but upgrade info panel is null!";
    public const string PanelGoneError = "Research panel was null for tutorial substep!";
    public const string NoInfoWindowError = "Upgrade info panel was null for research panel in tutorial action!";
    public const string NoButtonWarning = "Upgrade button was null for research panel in tutorial action! Completing as it may already be underway!";

    /// <summary>
    /// Both buttons stay null until DisplayIndicator has read them from the info window, so Cleanup
    /// must tolerate a step that ended earlier.
    /// </summary>
    private FlexibleUICoreButton? upgradeButton;
    private FlexibleUICoreButton? instantButton;
    private StructurePanel? upgradePanel;
    private StructureUpgradeWindow? infoWindow;
    private StructureUpgradeState? structureState;
    /// <summary>
    /// Non-null only while OnCloseClick is subscribed to it; set and clear it together with the
    /// subscription.
    /// </summary>
    private ContentWindow? closeSource;
    private Routine? currentCadence;

    public Structure structure { get; } = structure;

    /// <summary>Whether finishing the structure's next level at once costs no premium currency.</summary>
    public static bool IsUpgradeFree(Structure structure) =>
        UpgradeUtils.GetPremiumCurrencyUpgrade(StructureTypeConverter.Get(structure.GetSubtype()), structure.GetLevel() + 1, -1) < 1;

    public override void Start()
    {
        upgradePanel = ActivePanelOrWait<StructurePanel>();
        if (upgradePanel == null)
        {
            return;
        }

        structureState = upgradePanel.structureState;
        if (structureState == null)
        {
            LogUtils.LogError(NoUpgradeStateError);
            Cancel();
            return;
        }

        if (structureState.UpgradeInfoWindow != null)
        {
            DisplayIndicator();
        }
        else if (structureState.HasStartedAssetLoading || structureState.IsLoadingAssets)
        {
            StructureUpgradeState state = structureState;
            // Both conditions are needed: loading may have started and the loading flag be down
            // while the info window is still null, and then the wait goes on.
            currentCadence = TutorialCadence.Await(() => !state.IsLoadingAssets && state.UpgradeInfoWindow != null, DisplayIndicator);
        }
        else
        {
            LogUtils.LogError(NothingLoadingError);
            Cancel();
        }
    }

    /// <summary>The button to point at: the instant one when it is free, else the normal one.</summary>
    public FlexibleUICoreButton? GetFreeOrUpgradeButton() => IsUpgradeFree(structure) ? instantButton : upgradeButton;

    protected override void Cleanup()
    {
        base.Cleanup();
        upgradeButton?.Button?.OnClick.RemoveListener(Complete);
        instantButton?.Button?.OnClick.RemoveListener(Complete);
        // Already null when the close click itself ended the step, since OnCloseClick unsubscribes
        // first.
        if (closeSource != null)
        {
            closeSource.OnCloseClicked -= OnCloseClick;
            closeSource = null;
        }

        // A structure window opened after the end shows no pointer.
        currentCadence = Cadencer.Stop(currentCadence);
    }

    private void DisplayIndicator()
    {
        // The wait is over once this runs, so no routine is left for Cleanup to stop.
        currentCadence = null;
        // After a wait the panel found by Start may no longer exist, so it is checked again before
        // use.
        if (!EngineObject.IsAlive(upgradePanel))
        {
            LogUtils.LogError(PanelGoneError);
            Cancel();
            return;
        }

        if (upgradePanel!.structureState == null)
        {
            return;
        }

        // Taken from the panel's present state rather than the one Start stored, as the panel may
        // hold another by now.
        infoWindow = upgradePanel.structureState.UpgradeInfoWindow;
        if (infoWindow == null)
        {
            LogUtils.LogError(NoInfoWindowError);
            Cancel();
            return;
        }

        upgradeButton = infoWindow.GetCostContainerButton(false);
        instantButton = infoWindow.GetCostContainerButton(true);
        // Must follow both assignments above, because the choice reads those fields. For a
        // structure at level 4 the price of level 5 decides: 0 picks the instant button, 1 or more
        // the normal one.
        FlexibleUICoreButton? target = GetFreeOrUpgradeButton();
        if (upgradePanel.GetWindow() is ContentWindow window)
        {
            closeSource = window;
            window.OnCloseClicked += OnCloseClick;
        }

        // A missing button counts as success, unlike the failures above, because the upgrade may
        // already be running.
        if (target == null)
        {
            LogUtils.LogWarning(NoButtonWarning);
            Complete();
            return;
        }

        Button? pressed = target.Button;
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, target, shown => OnOverlayLoaded(shown, pressed), OnIndicatorNotFound);
    }

    private void OnOverlayLoaded(SoftTutorialIndicatorOverlay shown, Button? pressed)
    {
        // If the overlay is not wired, neither button gets a listener and a press does not
        // complete the step through this class.
        if (!WireOverlay(shown, pressed))
        {
            return;
        }

        // Either button ends the guide, whichever is pointed at.
        upgradeButton?.Button?.OnClick.AddListener(Complete);
        instantButton?.Button?.OnClick.AddListener(Complete);
    }

    private void OnCloseClick(ContentWindow window)
    {
        window.OnCloseClicked -= OnCloseClick;
        closeSource = null;
        Cancel();
    }
}
