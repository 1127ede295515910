/*
 * Leads from the structure panel to its upgrade button through one or two waits. Set waits for the
 * panel, and GetStructureState then goes straight to SpawnIndicator or first waits for the upgrade
 * window to load. SpawnIndicator completes when the level is already reached or the button is
 * missing, and otherwise listens for the press and points. The waits follow one another in
 * currentCadence, so Unset has a single routine to stop.
 */
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the upgrade or the instant-upgrade button of the open structure window's upgrade page, once the page
/// has its foot; the press runs the button's own handler, which starts the upgrade. Ending closes the windows.
/// </summary>
public class PressUpgradeStructureAction : AbstractPressButtonTutorialAction
{
    private const string WrongSubstep = "Substep was not the correct type for tutorial action!";

    protected StructurePanel? upgradePanel;
    protected StructureUpgradeState? structureState;
    protected FlexibleUICoreButton? upgradeButton;
    protected Routine? currentCadence;

    public PressUpgradeStructureAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialPressUpgadeStructureSubstep)
        {
            LogUtils.LogError(WrongSubstep);
            Skip();
            return;
        }

        if (ActivityUtils.GetActivePanel() is not StructurePanel)
        {
            LogUtils.LogWarning("Upgrade panel was not active, awaiting panel show");
        }

        currentCadence = TutorialCadence.Await(() => ActivityUtils.GetActivePanel() is StructurePanel, GetStructureState);
    }

    public override void Unset()
    {
        StopListeningForPresses();
        ActivityManager.Close(true);
        currentCadence = Cadencer.Stop(currentCadence);
    }

    public override void OnIndicatorPressed()
    {
        // The windows are not closed here but in Unset, which also covers an action that ends
        // without a press.
        if (PressPointedButton(upgradeButton, "Structure upgrade button was null when trying to progress tutorial!"))
        {
            Complete();
        }
    }

    private void GetStructureState()
    {
        // The first wait is over, and the field has to be free because the loading branch below
        // stores a second wait in it.
        currentCadence = null;
        upgradePanel = ActivityUtils.GetActivePanel() as StructurePanel;
        if ((structureState = upgradePanel?.structureState) is not { } state)
        {
            LogUtils.LogError("Upgrade structure state was null for structure panel in tutorial action!");
            Skip();
            return;
        }

        // Three cases: the window exists and can be used now, it is still loading and is waited
        // for, or nothing is loading and waiting would be pointless, so the action skips.
        if (state.UpgradeInfoWindow is not null)
        {
            SpawnIndicator();
        }
        else if (state.HasStartedAssetLoading || state.IsLoadingAssets)
        {
            // Both conditions are needed, because a window that exists while assets are still
            // loading is not yet ready to point at.
            currentCadence = TutorialCadence.Await(() => !state.IsLoadingAssets && state.UpgradeInfoWindow is not null, SpawnIndicator);
        }
        else
        {
            LogUtils.LogError("Structure state has no assets loading but upgrade info panel is null!");
            Skip();
        }
    }

    private void SpawnIndicator()
    {
        currentCadence = null;
        // Set only tested the type and kept no typed reference, so the substep is cast again to
        // read its level and instant flag.
        if (step is not ClientTutorialPressUpgadeStructureSubstep substep)
        {
            LogUtils.LogError(WrongSubstep);
            Skip();
            return;
        }

        if (structureState?.UpgradeInfoWindow is not { } window)
        {
            LogUtils.LogError("Upgrade info panel was null for structure panel in tutorial action!");
            Skip();
            return;
        }

        // With a target level of 3, a structure at 3 or above completes and one at 2 goes on. A
        // missing structure gives null, which compares as false and also goes on.
        if (structureState.Structure?.GetLevel() >= substep.GetUpgradeLevel())
        {
            Complete();
            return;
        }

        // A missing button completes the action, while the missing panel state or window above
        // skips it.
        if ((upgradeButton = window.GetCostContainerButton(substep.IsInstant())) is null)
        {
            LogUtils.LogWarning("Upgrade button was null for structure info panel in tutorial action! Completing as it may already be underway!");
            Complete();
            return;
        }

        // Listening begins only once the button is known, so this action does not listen for
        // presses during the waits.
        ListenForPresses();
        TutorialUIController.Instance?.DisplayUITutorialIndicator(step, upgradeButton, null, null);
    }
}
