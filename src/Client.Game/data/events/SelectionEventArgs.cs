/*
 * Bundles the selection with the HUD state its raiser passed in, so a listener can judge the
 * change by that state rather than by whatever is current when it runs.
 */
using Zorvikar.Client.Data.Contracts.Shared;


namespace Zorvikar.Client.Data.Events;

/// <summary>The selection changed in the view the player was in.</summary>
public class SelectionEventArgs : EventArgs
{
    public SelectionEventArgs(SelectionEventType eventType, HudState hudState, ICurrentSelection selection)
    {
        this.eventType = eventType;
        this.hudState = hudState;
        this.selection = selection;
    }

    public readonly SelectionEventType eventType;

    public readonly HudState hudState;

    public readonly ICurrentSelection selection;
}
