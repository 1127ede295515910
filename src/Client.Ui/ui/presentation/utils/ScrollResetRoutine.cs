using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>The handle of a scroll position reset that waits for the end of the frame.</summary>
public class ScrollResetRoutine
{
    private readonly ScrollRect scrollRect;
    private Routine? cadence;

    public ScrollResetRoutine(ScrollRect scrollRect)
    {
        this.scrollRect = scrollRect;
    }

    public ScrollRect ScrollRect => scrollRect;

    public Routine? Cadence { get => cadence; set => cadence = value; }

    public bool IsRunning => cadence is not null;

    /// <summary>Stops the routine on the scroll view; the reference stays set.</summary>
    public void Stop()
    {
        if (cadence is not null && Zorvikar.Engine.EngineObject.IsAlive(scrollRect))
        {
            scrollRect.StopRoutine(cadence);
        }
    }

    public virtual void OnCadenceComplete() => cadence = null;
}
