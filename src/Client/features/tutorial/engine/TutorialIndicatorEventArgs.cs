/*
 * Carries an indicator event to tutorial listeners, where
 * SharedTutorialUtils.StandardOnTutorialEvent runs its action only for a press on its own substep.
 */
using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>The player pressed the indicator of a tutorial substep.</summary>
public class TutorialIndicatorEventArgs : TutorialEventArgs
{
    public TutorialIndicatorEventArgs(TutorialIndicatorEventType indicatorEventType, ClientTutorialSubstep substep)
        : base(TutorialEventType.TutorialUIIndicator)
    {
        this.indicatorEventType = indicatorEventType;
        this.substep = substep;
    }

    public readonly TutorialIndicatorEventType indicatorEventType;

    /// <summary>
    /// Compared there by reference, so raise the event with the very instance the action holds.
    /// </summary>
    public readonly ClientTutorialSubstep substep;
}
