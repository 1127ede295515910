/*
 * Forwards state and title changes to the FlexibleUITab widget, which is looked up on the same
 * node at first use unless one was assigned. Without a widget the calls log an error and change
 * nothing.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A panel's handle on one skinnable tab: its state and title.</summary>
public class FlexibleTab : Component
{
    private FlexibleUITab? flexibleUITab;

    public Button? button { get; set; }

    public FlexibleUITab? FlexibleUITab
    {
        // A failed lookup is not remembered, so a widget added to the node later is still found.
        get => flexibleUITab ??= SceneObject.GetComponent<FlexibleUITab>();
        set => flexibleUITab = value;
    }

    public void SetTabState(TabState state)
    {
        if (FlexibleUITab is { } tab)
        {
            tab.SetTabState(state);
        }
        else
        {
            LogUtils.LogError("FlexibleUITab is null");
        }
    }

    public void TrySetTitleText(string text)
    {
        if (FlexibleUITab is { } tab)
        {
            tab.SetTitleText(text);
        }
        else
        {
            LogUtils.LogError("FlexibleUITab is null");
        }
    }

    public Button? GetButton() => button;
}
