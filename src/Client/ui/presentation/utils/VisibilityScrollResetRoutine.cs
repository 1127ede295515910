/*
 * Ties a pending scroll reset to the code that asked for it: the starter stores the running
 * routine here, and the routine reports back through OnCadenceComplete once the position is set.
 */
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>The handle of a visibility scroll view's position reset, with a callback once it was applied.</summary>
public sealed class VisibilityScrollResetRoutine
{
    private readonly VisibilityScrollRect scrollRect;
    private Routine? cadence;
    private Action? callback;

    public VisibilityScrollResetRoutine(VisibilityScrollRect scrollRect)
    {
        this.scrollRect = scrollRect;
    }

    public VisibilityScrollRect ScrollRect => scrollRect;

    public Routine? Cadence { get => cadence; set => cadence = value; }

    public Action? Callback { get => callback; set => callback = value; }

    public bool IsRunning => cadence is not null;

    /// <summary>
    /// Does not raise the callback; a destroyed view is not asked to stop anything.
    /// </summary>
    public void Stop()
    {
        if (cadence is not null && Zorvikar.Engine.EngineObject.IsAlive(scrollRect))
        {
            scrollRect.StopRoutine(cadence);
        }
    }

    public void OnCadenceComplete()
    {
        // Cleared first, so the callback already sees IsRunning as false.
        cadence = null;
        callback?.Invoke();
    }
}
