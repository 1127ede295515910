/*
 * Waits for the march troop page, follows its confirm container to the preset drop-up's toggle and
 * points at it. The press switches the toggle on and completes; choosing a row is left to
 * SelectMarchDropdownAction. Each missing link on the way skips with its own message.
 */
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Points at the troop page's preset drop-up; the press opens its list as a player's tap would.</summary>
public sealed class SelectMarchOptionsAction : AbstractPressButtonTutorialAction
{
    /// <summary>
    /// This text and NoDropUp are also used by SelectMarchDropdownAction, so a change of wording
    /// shows in both steps' errors.
    /// </summary>
    public const string NoContainer = "March Confirm Shared Button Container was null during tutorial action!";
    public const string NoDropUp = "Button Container dropup was null during tutorial action!";
    public const string NoToggle = "Button Container dropup toggle was null during tutorial action!";

    private readonly MarchTroopPanelWait panelWait = new();
    private EventToggle? marchOptionToggle;

    public SelectMarchOptionsAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        ListenForPresses();
        panelWait.Start(false, Point, error => SkipWithError(error));
    }

    public override void Unset()
    {
        panelWait.Stop();
        StopListeningForPresses();
        RemoveIndicator();
        // Dropped so that an ended step doesn't hold on to a toggle of a page that may close.
        marchOptionToggle = null;
    }

    // A toggle gone with its page still ends the step: there is nothing left to open.
    public override void OnIndicatorPressed()
    {
        if (EngineObject.IsAlive(marchOptionToggle))
        {
            // Sets the toggle on instead of flipping it, so one that is already on isn't switched
            // off.
            marchOptionToggle!.isOn = true;
        }

        Complete();
    }

    private void Point(MarchPanel panel, MarchTroopPanelState troops)
    {
        if (troops.GetMarchConfirmSharedButtonContainer() is not { } container)
        {
            SkipWithError(NoContainer);
            return;
        }

        if (container.marchTypeDropUp is not { } dropUp)
        {
            SkipWithError(NoDropUp);
            return;
        }

        if (dropUp.toggle is not { } toggle)
        {
            SkipWithError(NoToggle);
            return;
        }

        marchOptionToggle = toggle;
        ShowIndicator(toggle);
    }
}
