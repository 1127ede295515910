/*
 * Shows a clickable tooltip for a substep and waits for its continue event. Set only requests the
 * panel; the work goes on in OnTooltipLoaded, which resolves the target through FindTarget,
 * subscribes to the event hub and initialises the tooltip. A failed load or a missing named
 * element skips the step. Unset unsubscribes and destroys the tooltip if it still lives.
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Shows a tooltip, pointing at an element of the HUD when the substep names one, and completes on its tap.</summary>
public sealed class DisplayTutorialTooltipAction : TutorialAction
{
    /// <summary>
    /// These texts are matched exactly, case included, against the substep's target in FindTarget.
    /// </summary>
    public const string FuelTarget = "fuel_container";
    public const string StaminaTarget = "stamina_container";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private TutorialClickableTooltip? tooltipPanel;

    public DisplayTutorialTooltipAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>The tooltip while it lives.</summary>
    public TutorialClickableTooltip? Tooltip => EngineObject.IsAlive(tooltipPanel) ? tooltipPanel : null;

    public override void Set()
    {
        // This check is what lets OnTooltipLoaded cast the step without testing it again.
        if (step is not ClientTutorialTooltipSubstep)
        {
            LogUtils.LogError("Substep was not the correct type for tutorial action!");
            Skip();
            return;
        }

        if (TutorialUIController.Instance is not { } ui)
        {
            LogUtils.LogError("Tutorial UI controller was null");
            Skip();
            return;
        }

        ui.SpawnTutorialClickableTooltipPanel(OnTooltipLoaded, OnTooltipFailed);
    }

    public override void Unset()
    {
        if (PlayerEvents.Get() is { } events)
        {
            events.TutorialEvent -= OnTutorialEvent;
        }

        // The property gives null for a tooltip already destroyed elsewhere, so it is not
        // destroyed twice.
        if (Tooltip is { } tooltip)
        {
            EngineObject.Destroy(tooltip.SceneObject);
        }
    }

    /// <summary>The element a target text points at and the side its text stands on; none for a text not in the table.</summary>
    public static (RectTransform? Element, TooltipOrientation Side, bool Named) FindTarget(string? target) => target switch
    {
        FuelTarget => (CurrencyElement(CurrencyType.Fuel), TooltipOrientation.Bottom, true),
        StaminaTarget => (CurrencyElement(CurrencyType.Stamina), TooltipOrientation.Bottom, true),
        _ => (null, TooltipOrientation.Top, false),
    };

    /// <summary>
    /// A missing HUD, header bar, currency header or panel gives null, which OnTooltipLoaded
    /// reports as a target not found.
    /// </summary>
    private static RectTransform? CurrencyElement(CurrencyType currency) =>
        BaseHud.Instance?.HeaderBarInstance?.GetCurrencyHeader()?.GetPanel(currency)?.Transform as RectTransform;

    private void OnTooltipFailed()
    {
        LogUtils.LogError("Failed to load TutorialTooltipPanel");
        // The callback may come after the step has ended, when another Skip would be out of place.
        if (!IsCompleted && !IsSkipped)
        {
            Skip();
        }
    }

    private void OnTooltipLoaded(TutorialClickableTooltip tooltip)
    {
        // The load may arrive after the action ended: the late tooltip goes at once.
        if (IsCompleted || IsSkipped)
        {
            EngineObject.Destroy(tooltip.SceneObject);
            return;
        }

        // Stored before the target is looked up, so that Unset can destroy the tooltip even when
        // the step is skipped just below.
        tooltipPanel = tooltip;
        var substep = (ClientTutorialTooltipSubstep)step;
        var (element, side, named) = FindTarget(substep.GetTooltipTarget());
        // "fuel_container" without its panel gives named true and a null element, so the step is
        // skipped. A text outside the table gives named false and goes on, with no element and the
        // Top side.
        if (named && element == null)
        {
            // A missing fuel or stamina element is passed over rather than left waiting for ever.
            LogUtils.LogError("Tooltip target was not found: " + substep.GetTooltipTarget());
            Skip();
            return;
        }

        // Subscribed before Init, so that no tap on the filled tooltip goes unheard.
        PlayerEvents.HandlePlayerEvents(events => events.TutorialEvent += OnTutorialEvent);
        // The substep's wish for an indicator counts only for a named target, since otherwise
        // there is no element to point at.
        tooltip.Init(substep, element, Centre, side, named && substep.ShowIndicator(), substep.PositionTooltip());
    }

    private void OnTutorialEvent(object? sender, EventArgs e)
    {
        // Events of other substeps arrive on the same hub and are told apart by object identity.
        if (e is not TutorialDialogEventArgs dialog || !ReferenceEquals(dialog.substep, step))
        {
            return;
        }

        if (dialog.dialogEventType == TutorialDialogEventType.DialogContinue)
        {
            Complete();
        }
        else if (dialog.dialogEventType == TutorialDialogEventType.DialogClosed)
        {
            LogUtils.LogWarning("Tutorial tooltip was closed pre-emptively");
        }
    }
}
