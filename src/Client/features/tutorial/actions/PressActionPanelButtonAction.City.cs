/*
 * Handles the city side of the button step: finds the wanted button in the city's action panel,
 * keeps the indicator on it and carries out the press. SetCityActionPanel waits for the panel,
 * CityActionPanelLoaded looks for the button and, when it is not ready, leaves a second look to
 * OnCityTileActionButtonsLoaded; a button found by either goes to PointAt. A drag removes the
 * indicator, and its end runs the search again. The controller and panel are fetched afresh at
 * each stage, and a failed lookup logs and skips the step.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

public partial class PressActionPanelButtonAction
{
    private const string ControllerMissing = "City Tile Controller instance is null when attempting to use it for a tutorial action!";
    private const string PanelMissing = "City Actions panel is null when attempting to use it for a tutorial action!";
    private const string SubstepMissing = "Substep was null whilst setting the action panel!";

    protected void SetCityActionPanel()
    {
        if (pressActionStep is null)
        {
            LogUtils.LogError(SubstepMissing);
            Skip();
            return;
        }

        if (CityTileSelectionController.Instance is not { } controller)
        {
            LogUtils.LogError(ControllerMissing);
            Skip();
            return;
        }

        if (controller.GetActionPanel() is not null)
        {
            CityActionPanelLoaded();
            return;
        }

        // The probe also holds once the controller is gone: its panel can no longer come, and the
        // poll has no time limit of its own. The continuation then tells the two outcomes apart.
        PollUntil(() => !EngineObject.IsAlive(controller) || controller.GetActionPanel() is not null, () =>
        {
            if (!EngineObject.IsAlive(controller))
            {
                LogUtils.LogError(ControllerMissing);
                Skip();
                return;
            }

            CityActionPanelLoaded();
        });
    }

    private void CityActionPanelLoaded()
    {
        if (!TryCityPanel(out CityTileSelectionController? controller, out CityViewActionsPanel? panel) || !TryCityAction(out CityTileActionType type))
        {
            Skip();
            return;
        }

        CityTileActionButton? found = panel!.GetButton(type);
        // Finding the button is not enough: while the panel is hidden or still loading its
        // buttons, the indicator waits for ButtonsLoaded. An earlier subscription is dropped
        // first, because the end of a drag can lead here again and the handler must not be
        // attached twice.
        if (found is null || !panel.SceneObject.ActiveInHierarchy || panel.IsButtonsLoading())
        {
            StopAwaitingButtons();
            panel.ButtonsLoaded += OnCityTileActionButtonsLoaded;
            awaitedCityPanel = panel;
            return;
        }

        PointAt(controller!, found);
    }

    private void OnCityTileActionButtonsLoaded()
    {
        if (pressActionStep is null)
        {
            LogUtils.LogError(SubstepMissing);
            Skip();
            return;
        }

        if (!TryCityPanel(out CityTileSelectionController? controller, out CityViewActionsPanel? panel))
        {
            Skip();
            return;
        }

        // Only one load is waited for: the handler detaches before this last look, so a button
        // missing now is final.
        StopAwaitingButtons();
        if (!TryCityAction(out CityTileActionType type))
        {
            Skip();
            return;
        }

        if (panel!.GetButton(type) is { } found)
        {
            PointAt(controller!, found);
        }
        else if (type == CityTileActionType.UpgradeAbandonedStructure)
        {
            // For this action a missing button completes the step, where the other types skip it.
            LogUtils.LogError("Action panel does not have a button of type: [" + pressActionStep.GetAction() + "]. Completing step");
            Complete();
        }
        else
        {
            LogUtils.LogError("Action panel does not have a button of type: [" + pressActionStep.GetAction() + "].");
            Skip();
        }
    }

    private void PointAt(CityTileSelectionController controller, CityTileActionButton found)
    {
        button = found;
        // The drag event is subscribed to once, however often the button is found again; the
        // controller is kept so that Unset detaches from the same one.
        if (dragSource is null)
        {
            controller.OnStructureDragChanged += OnDragChanged;
            dragSource = controller;
        }

        ShowCityIndicator();
    }

    private void ShowCityIndicator()
    {
        if (button?.buttonImage is { } image)
        {
            TutorialUIController.Instance?.DisplayUITutorialIndicator(step, image, OnIndicatorSpawned, null);
        }
    }

    private void OnIndicatorSpawned(TutorialIndicatorOverlay? overlay)
    {
        if (overlay is null)
        {
            return;
        }

        if (EngineObject.IsAlive(activeIndicator))
        {
            LogUtils.LogWarning("Indicator spawned twice!");
        }

        // The overlay arrives through a callback, so a drag may have begun since it was asked for.
        // It is then removed at once, and with activeIndicator null the end of the drag brings up
        // a new one.
        if (dragging)
        {
            EngineObject.Destroy(overlay.SceneObject);
            activeIndicator = null;
            return;
        }

        activeIndicator = overlay;
    }

    private void OnDragChanged(bool nowDragging)
    {
        // Going from false to true destroys a live indicator; going from true to false with none
        // alive restarts at SetCityActionPanel, which looks up the button anew. A repeated false
        // changes nothing.
        bool wasDragging = dragging;
        dragging = nowDragging;
        if (nowDragging && EngineObject.IsAlive(activeIndicator))
        {
            EngineObject.Destroy(activeIndicator!.SceneObject);
            activeIndicator = null;
        }
        else if (wasDragging && !nowDragging && !EngineObject.IsAlive(activeIndicator))
        {
            SetCityActionPanel();
        }
    }

    private void OnCityActionPanelIndicatorPressed()
    {
        if (!TryCityPanel(out CityTileSelectionController? controller, out CityViewActionsPanel? panel))
        {
            Skip();
            return;
        }

        // OnIndicatorPressed has already ruled out a null step before calling this method.
        if (!pressActionStep!.InvokesButton())
        {
            Complete();
            return;
        }

        if (!TryCityAction(out CityTileActionType type))
        {
            Skip();
            return;
        }

        if (type == CityTileActionType.ConfirmBuildStructure && !PlacementValid(controller!))
        {
            // The player may move the preview and press again: the same indicator stands on the confirm button anew.
            StopListeningForPresses();
            ListenForPresses();
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
            ShowCityIndicator();
            return;
        }

        // The panel acts before the step completes, while the tile selection that Unset clears is
        // still in place.
        panel!.HandleAction(type);
        Complete();
    }

    private static bool PlacementValid(CityTileSelectionController controller)
    {
        if (controller.GetPreviewStructure() is not { } preview || preview.GetPreviewStructure()?.GetSubtype() is not { } subtype)
        {
            return false;
        }

        // The price is a whole number, so a price of 0 passes true to ValidateBuild and a price of
        // 1 or more passes false.
        long price = SharedUpgradeUtils.GetStructurePremiumCurrencyUpgrade(subtype, 1, -1);
        return StructureUtils.ValidateBuild(subtype, preview.GetPreviewX(), preview.GetPreviewY(), price < 1, true) == StructureValidationResult.Success;
    }

    /// <summary>
    /// On true both out values are set, which the callers rely on when they use them without a null
    /// check; on false the reason is already logged and the caller only has to skip.
    /// </summary>
    private bool TryCityPanel(out CityTileSelectionController? controller, out CityViewActionsPanel? panel)
    {
        panel = null;
        if ((controller = CityTileSelectionController.Instance) is null)
        {
            LogUtils.LogError(ControllerMissing);
            return false;
        }

        if ((panel = controller.GetActionPanel()) is null)
        {
            LogUtils.LogError(PanelMissing);
            return false;
        }

        return true;
    }

    private bool TryCityAction(out CityTileActionType type)
    {
        if (TryParseAction(pressActionStep?.GetAction(), out type))
        {
            return true;
        }

        LogUtils.LogError("Unrecognised city tile action: [" + pressActionStep?.GetAction() + "]");
        return false;
    }
}
