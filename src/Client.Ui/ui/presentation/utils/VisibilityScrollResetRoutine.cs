using Zorvikar.Client.Ui.Widgets.Scrolling;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>The handle of a visibility scroll view's position reset, with a callback once it was applied.</summary>
public sealed class VisibilityScrollResetRoutine : ScrollResetRoutine
{
    public VisibilityScrollResetRoutine(VisibilityScrollRect scrollRect)
        : base(scrollRect)
    {
    }

    public new VisibilityScrollRect ScrollRect => (VisibilityScrollRect)base.ScrollRect;

    public Action? Callback { get; set; }

    public override void OnCadenceComplete()
    {
        base.OnCadenceComplete();
        Callback?.Invoke();
    }
}
