using System.Collections;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework.Scrolling;

/// <summary>
/// Turns a scroll view's scrolling on or off by the size of its content: once when it starts, once more at the end
/// of that frame, and whenever a caller that refilled the content asks (<see cref="HandleContentSize"/>).
/// </summary>
public abstract class DynamicScrollRectControl : Component
{
    public RectTransform? contentTransform;
    public LayoutElement? scrollViewLayoutElement;
    public ScrollRect? scrollRect;
    protected Routine? currentCadence;

    public abstract void AdjustContentSize();

    /// <summary>Adjusts at once and again after this frame's layout.</summary>
    public void HandleContentSize()
    {
        AdjustContentSize();
        ScheduleRecheck();
    }

    protected override void Start()
    {
        base.Start();
        ScheduleRecheck();
    }

    protected override void OnDisable()
    {
        currentCadence = Cadencer.Stop(currentCadence);
        base.OnDisable();
    }

    // At most one re-check is pending: a new one replaces the old.
    private void ScheduleRecheck()
    {
        currentCadence = Cadencer.Stop(currentCadence);
        currentCadence = Cadencer.Start(RecheckAtEndOfFrame());
    }

    private IEnumerator RecheckAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (!IsDestroyed)
        {
            currentCadence = null;
            AdjustContentSize();
        }
    }
}
