/*
 * Runs a tutorial step that waits for a press on one action panel button. Set keeps the step,
 * listens for presses, puts the HUD into its tutorial state and branches on the panel name to the
 * city or the world map; OnIndicatorPressed branches on the same name when the press comes. Unset
 * drops the listeners, the poll and the drag subscription and restores the HUD. The poll, the
 * awaited panels and the drag source are held in fields so that Unset can reach what either branch
 * left running.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points the indicator at one button of the city's or the world map's action panel, waiting for the panel and its
/// buttons; the press performs the button's action through the panel, or only completes. The indicator steps aside
/// while a structure is dragged in the city and comes back when it is let go.
/// </summary>
public partial class PressActionPanelButtonAction : AbstractPressButtonTutorialAction
{
    public const string CityPanel = "city";
    public const string WorldPanel = "world";

    protected ClientTutorialPressActionPanelButtonSubstep? pressActionStep;
    protected string? requiredActionPanel;
    /// <summary>
    /// The state Unset goes back to; it stays PlayerBase when Set finds no HUD or no state manager.
    /// </summary>
    protected HudState previousHudState = HudState.PlayerBase;
    protected Routine? currentCadence;
    protected CityTileActionButton? button;
    protected bool dragging;
    /// <summary>
    /// Filled by the city's spawn callback only; the world map asks for its indicator without one.
    /// </summary>
    protected TutorialIndicatorOverlay? activeIndicator;

    /// <summary>
    /// Non-null exactly while OnCityTileActionButtonsLoaded is attached to that panel.
    /// </summary>
    private CityViewActionsPanel? awaitedCityPanel;
    private WorldMapActionsPanel? awaitedWorldPanel;
    private CityTileSelectionController? dragSource;

    public PressActionPanelButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if ((pressActionStep = step as ClientTutorialPressActionPanelButtonSubstep) is null)
        {
            LogUtils.LogError("Substep passed into this action was null!");
            Skip();
            return;
        }

        ListenForPresses();
        requiredActionPanel = pressActionStep.GetPanelState();
        if (BaseHud.Instance is { } hud)
        {
            // Read before the switch to Tutorial, otherwise Unset would bring back the tutorial
            // state itself.
            previousHudState = HudStateManager.Instance?.GetState() ?? HudState.PlayerBase;
            hud.SetHudDisplayState(HudState.Tutorial);
        }

        switch (requiredActionPanel)
        {
            case CityPanel:
                SetCityActionPanel();
                break;
            case WorldPanel:
                SetWorldActionPanel();
                break;
            default:
                LogUnhandledPanel();
                Skip();
                break;
        }
    }

    public override void Unset()
    {
        StopListeningForPresses();
        // The name is still null when the first Set skipped on a wrong step type, so nothing is
        // deselected then.
        if (requiredActionPanel == CityPanel && CityTileSelectionController.Instance is { } controller)
        {
            controller.Deselect();
        }

        if (dragSource is { } source)
        {
            source.OnStructureDragChanged -= OnDragChanged;
            dragSource = null;
        }

        if (BaseHud.Instance is { } hud)
        {
            hud.SetHudDisplayState(previousHudState);
        }

        currentCadence = Cadencer.Stop(currentCadence);
        StopAwaitingButtons();
        activeIndicator = null;
    }

    public override void OnIndicatorPressed()
    {
        if (pressActionStep is null)
        {
            LogUtils.LogError("Substep passed into this action was null!");
            Skip();
            return;
        }

        switch (requiredActionPanel)
        {
            case CityPanel:
                OnCityActionPanelIndicatorPressed();
                break;
            case WorldPanel:
                OnWorldActionPanelIndicatorPressed();
                break;
            default:
                LogUnhandledPanel();
                Skip();
                break;
        }
    }

    // A text holding a number names the member of that value; otherwise only the exact member name counts.
    protected static bool TryParseAction<T>(string? text, out T value)
        where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        // If the members run from 0 to 3, "2" gives the member of value 2, while "9" returns false
        // although value then holds 9; value therefore counts only on true.
        if (int.TryParse(text, out int number))
        {
            value = (T)Enum.ToObject(typeof(T), number);
            return Enum.IsDefined(value);
        }

        // Enum.TryParse also accepts names separated by commas and combines them; IsDefined turns
        // down a combination that is no member.
        return Enum.TryParse(text, false, out value) && Enum.IsDefined(value);
    }

    // Checks once a frame, with no time-out, until the probe holds; Unset stops it.
    protected void PollUntil(Func<bool> ready, Action then)
    {
        // Both branches share this one field, so a new poll replaces the one before, as when a
        // drag ends and the search starts again.
        currentCadence = Cadencer.Stop(currentCadence);
        currentCadence = TutorialCadence.Await(ready, then);
    }

    private void StopAwaitingButtons()
    {
        // Detaches from the panel that was subscribed to, which need not be the current one, and
        // does nothing when none is awaited, so callers need not check first.
        if (awaitedCityPanel is { } city)
        {
            city.ButtonsLoaded -= OnCityTileActionButtonsLoaded;
            awaitedCityPanel = null;
        }

        if (awaitedWorldPanel is { } world)
        {
            world.ButtonsLoaded -= OnWorldTileActionButtonsLoaded;
            awaitedWorldPanel = null;
        }
    }

    private void LogUnhandledPanel() => LogUtils.LogError("Unhandled panel state in PressActionPanelSubstep [" + requiredActionPanel + "]");
}
