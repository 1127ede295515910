/*
 * Routes a pressed radial action to the code that carries it out. The buttons' click listeners
 * call HandleAction, which reads the selected structure once and then opens a window, calls the
 * selection controller, or goes on to one of the panel's own methods. Window entries are reached
 * through null-conditional calls compared with true, so a missing factory or entry counts as not
 * opened when PlayPrimaryWhen is told the outcome. Collecting resources, claiming the periodic
 * reward and confirming a build have their own methods here, because each checks its preconditions
 * first.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City.Actions;

public sealed partial class CityViewActionsPanel
{
    public const string NotHandledWarning = "not handled";

    /// <summary>
    /// Runs a pressed action: the upgrade page for an upgrade or a speed-up, the information page, the training,
    /// research, hospital, bunker, garrison, carrier list, supply shop and device windows, the collection of trained
    /// troops or of what a structure produced, the build window, or the selection controller's confirm and cancel of a build preview.
    /// </summary>
    public void HandleAction(CityTileActionType action)
    {
        // Null when nothing is selected or the selected instance carries no structure. The cases
        // guarded by "when structure != null" then do not match and the action ends in default:
        // StructureInfo without a structure logs "Action: StructureInfo not handled."
        Structure? structure = SelectedStructureInstance?.Structure;
        switch (action)
        {
            // These share one call because UpgradeStructure itself decides between opening the
            // page and running the task; the argument says whether the upgrade is instant.
            case CityTileActionType.UpgradeStructure or CityTileActionType.SpeedUp or CityTileActionType.DemolishBlockedStructure:
                UpgradeStructure(false);
                break;
            case CityTileActionType.DemolishDebris:
                UpgradeStructure(true);
                break;
            case CityTileActionType.UpgradeAbandonedStructure:
                HandleAbandonedStructure();
                break;
            case CityTileActionType.DemolishStructure:
                DemolishStructure();
                break;
            case CityTileActionType.SelectPath:
                SelectPath();
                break;
            case CityTileActionType.CollectPeriodicReward:
                CollectPeriodicReward();
                break;
            case CityTileActionType.ViewAlliance:
                HudAllianceButton.OpenAllianceWindow(offerJoinPrompt: false);
                break;
            case CityTileActionType.StructureInfo when structure != null:
                PlayPrimaryWhen(WindowFactory.Instance?.GetEntry<IStructureWindows>()?.OpenStructure(structure, upgrade: false) == true);
                break;
            // The guard applies to both actions of the pattern, not just to the second.
            case CityTileActionType.TrainUnits or CityTileActionType.TrainDefences when structure != null:
                PlayPrimaryWhen(WindowFactory.Instance?.GetEntry<IStructureWindows>()?.OpenTraining(structure) == true);
                break;
            case CityTileActionType.HealUnits:
                PlayPrimaryWhen(WindowFactory.Instance?.GetEntry<IStructureWindows>()?.OpenHospital() == true);
                break;
            case CityTileActionType.ViewBunker when structure != null:
                WindowFactory.Instance?.GetEntry<IStructureWindows>()?.OpenBunker(structure);
                break;
            case CityTileActionType.ViewResearch:
                PlayPrimaryWhen(WindowFactory.Instance?.GetEntry<IStructureWindows>()?.OpenResearch() == true);
                break;
            // One method serves both lists: the argument is true for ViewPellans and false for
            // ViewZuvoravs.
            case CityTileActionType.ViewPellans or CityTileActionType.ViewZuvoravs:
                ViewCarriers(action == CityTileActionType.ViewPellans);
                break;
            case CityTileActionType.ViewTitaniumStore:
                PlayPrimaryWhen(ViewTitaniumStore());
                break;
            case CityTileActionType.ViewGarrison:
                PlayPrimaryWhen(ViewGarrison());
                break;
            case CityTileActionType.SELKA:
                PlayPrimaryWhen(ViewSelkaDevice());
                break;
            case CityTileActionType.CollectResources:
                // Unlike the guarded cases, this one passes a null structure on instead of falling
                // to the warning.
                CollectResources(structure);
                break;
            case CityTileActionType.CollectUnits when structure != null:
                WindowFactory.Instance?.GetEntry<IStructureWindows>()?.CollectUnits(structure);
                break;
            case CityTileActionType.BuildStructure:
                BaseHud.Instance?.OpenBuildMenu(null);
                break;
            case CityTileActionType.ConfirmBuildStructure:
                ConfirmBuildStructure();
                break;
            case CityTileActionType.CancelBuildStructure:
                CityTileSelectionController.Instance?.CancelBuildStructure();
                SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
                break;
            default:
                LogUtils.LogWarning("Action: " + action + " " + NotHandledWarning + ".");
                break;
        }
    }

    // The collection's currency flies out from the button's icon, where the player pressed.
    private void CollectResources(Structure? structure)
    {
        // The button is needed for the starting point, so when GetButton finds none the method
        // leaves before collecting anything.
        if (GetButton(CityTileActionType.CollectResources) is not { } button)
        {
            return;
        }

        // The icon's rectangle is preferred; a button without an icon uses its own rectangle, and
        // if neither is a RectTransform the point falls back to zero.
        RectTransform? from = button.buttonIcon?.Transform as RectTransform ?? button.Transform as RectTransform;
        Vector2 point = from == null ? Vector2.Zero : RectTransformUtility.ScreenRect(from, null).Center;
        StructureCollection.CollectResources(null, structure, point);
    }

    // The task holds the reward back; it is granted once the task reports it, so a refused claim grants nothing.
    private static void CollectPeriodicReward()
    {
        // The claim is checked again at the press, since the button's state was set earlier and
        // may have gone stale.
        if (Player.GetCurrentPlayer() is not { } player || !player.CanCollectPeriodReward())
        {
            return;
        }

        var task = new CollectPeriodicRewardTask(true);
        if (!task.Execute())
        {
            return;
        }

        task.PeriodRewardEvent += (sender, _) =>
        {
            // The reward arrives in the event's first argument, so that is the one tested for its
            // type. The player is looked up anew, because the event can come after the press;
            // without a controller nothing is granted.
            if (sender is PeriodRewardEventArgs claimed && Player.GetCurrentPlayer()?.Controller is { } controller)
            {
                controller.GrantReward(claimed.reward, RewardSource.PeriodicReward, 1, 1.0);
            }
        };
    }

    private static void ConfirmBuildStructure()
    {
        if (CityTileSelectionController.Instance is not { } selection)
        {
            return;
        }

        // The controller validates and places in one call, and its result alone decides between
        // the positive sound and the refusal below.
        StructureValidationResult result = selection.ConfirmBuildStructure();
        if (result == StructureValidationResult.Success)
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
            return;
        }

        // The box names the particular reason: NotEnoughCurrency shows the text of
        // "not_enough_currency" under the general "unable to build" title. The log line after it
        // carries only the general text.
        ShowTooltip(result);
        LogUtils.LogWarning(Script(UnableToBuildText));
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
    }
}
