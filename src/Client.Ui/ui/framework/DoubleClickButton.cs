/*
 * Routes clicks of a button to the assigned DoubleClickable. Awake hooks the button, OnButtonClick
 * judges each click against the remembered time of the previous one, and Run makes the call or
 * logs when no target is set.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Tells a second click within half a second from a single one. The first click of a double click has already run the
/// click action; a third click starts afresh.
/// </summary>
public sealed class DoubleClickButton : Component
{
    public const float DoubleClickAllowance = 0.5f;

    public Button? button { get; set; }

    public DoubleClickable? doubleClickable { get; set; }

    public bool disableDoubleClick { get; set; }

    /// <summary>
    /// Scaled time of a click that may still become a double click; -1 means none is pending.
    /// </summary>
    public double previousClickTime { get; private set; } = -1;

    protected override void Awake()
    {
        button ??= SceneObject.GetComponent<Button>();
        button?.OnClick.AddListener(OnButtonClick);
    }

    /// <summary>
    /// Forgets the pending click, so one made before disabling cannot pair with one made after.
    /// </summary>
    protected override void OnDisable() => previousClickTime = -1;

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnButtonClick);

    private void OnButtonClick()
    {
        if (disableDoubleClick)
        {
            Run(isDouble: true);
            Run(isDouble: false);
            return;
        }

        double now = Time.ScaledTime;
        // With a click stored at 10.0, one at 10.5 still counts as double and one at 10.6 starts a
        // new pair.
        if (previousClickTime > 0 && now <= previousClickTime + DoubleClickAllowance)
        {
            Run(isDouble: true);
            previousClickTime = -1;
        }
        else
        {
            Run(isDouble: false);
            previousClickTime = now;
        }
    }

    private void Run(bool isDouble)
    {
        if (doubleClickable is null)
        {
            LogUtils.LogError("DoubleClickable has not been set");
        }
        else if (isDouble)
        {
            doubleClickable.OnDoubleClick();
        }
        else
        {
            doubleClickable.OnClick();
        }
    }
}
