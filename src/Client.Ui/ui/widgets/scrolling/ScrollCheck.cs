using System.Collections;
using Zorvikar.Client.Ui.Framework.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Widgets.Scrolling;

/// <summary>Restyles a vertical scrollbar at the end of the frame it is shown in, once its content has been laid out.</summary>
public class ScrollCheck : Component
{
    public ScrollbarVertical? scrollbar { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (scrollbar is not null)
        {
            StartRoutine(RestyleAtFrameEnd());
        }
    }

    private IEnumerator RestyleAtFrameEnd()
    {
        yield return WaitForEndOfFrame.Instance;
        if (scrollbar is { IsDestroyed: false })
        {
            scrollbar.SetStyle();
        }
    }
}
