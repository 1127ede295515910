/*
 * Waits for the march troop page, finds its no-carriers panel and picks one of two buttons there
 * by the name the substep gives. The press clicks that button and completes the step at once,
 * without waiting for what the click opens or starts. Unset stops the wait and removes the
 * pointer, so it also fits a step that ends before the page is up.
 */
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Points at the add or the confirm button of the march page shown when no carrier leads it; the press clicks it.</summary>
public sealed class SelectMarchNoCarrierButtonAction : AbstractPressButtonTutorialAction
{
    /// <summary>
    /// This name and the next are matched exactly, case included, against the substep's
    /// GetButtonToPress, so changing one means changing the step data with it.
    /// </summary>
    public const string AddCarrier = "add_carrier";
    public const string Confirm = "confirm";
    public const string Unrecognised = "Button on march carrier component unrecognised during tutorial step!";

    private readonly MarchTroopPanelWait panelWait = new();
    private Button? requiredButton;

    public SelectMarchNoCarrierButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        ListenForPresses();
        panelWait.Start(true, Point, error => SkipWithError(error));
    }

    public override void Unset()
    {
        panelWait.Stop();
        StopListeningForPresses();
        RemoveIndicator();
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        // A button destroyed with its page is passed over, and the step still completes.
        if (EngineObject.IsAlive(requiredButton))
        {
            requiredButton!.OnClick.Invoke();
        }

        Complete();
    }

    private void Point(MarchPanel panel, MarchTroopPanelState troops)
    {
        if (troops.CarrierContainer is not { } carriers)
        {
            SkipWithError("Add Carrier Container was null during tutorial action!");
            return;
        }

        if (carriers.noCarriersPanel is not { } noCarriers)
        {
            SkipWithError("No carriers panel was null during tutorial action!");
            return;
        }

        if (step is not ClientTutorialSelectMarchNoCarrierButtonSubstep substep)
        {
            SkipWithError("Assigned substep was null during tutorial action!");
            return;
        }

        // "confirm" gives confirmButton and "add_carrier" gives addButton, while "Confirm" or a
        // null name falls to the last arm and gives null.
        requiredButton = substep.GetButtonToPress() switch
        {
            AddCarrier => noCarriers.addButton,
            Confirm => noCarriers.confirmButton,
            _ => null,
        };
        // Also reached when the name is known but the panel has no such button, so the message
        // doesn't prove the name wrong.
        if (requiredButton == null)
        {
            SkipWithError(Unrecognised);
            return;
        }

        ShowIndicator(requiredButton);
    }
}
