using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>One tab of a container with what its panel wants to hear of it, and the click handler the container added to it.</summary>
public sealed class FlexibleTabInfo
{
    public FlexibleTabInfo(FlexibleUITab? tab)
    {
        this.tab = tab;
    }

    public FlexibleTabInfo(FlexibleTab tab)
        : this(tab.FlexibleUITab)
    {
    }

    public FlexibleUITab? tab { get; internal set; }

    /// <summary>Raised with the tab when a click selects it.</summary>
    public UiEvent<FlexibleUITab> onSelected { get; } = new();

    /// <summary>Raised with the tab when it is clicked while visually disabled.</summary>
    public UiEvent<FlexibleUITab> onVisuallyDisabledClick { get; } = new();

    public Action? clickListener { get; private set; }

    public void SetButtonClickListener(Action listener)
    {
        if (tab is null)
        {
            LogUtils.LogError("Tab is null");
            return;
        }

        RemoveCurrentButtonClickListener();
        if (tab.Button is not { } button)
        {
            return;
        }

        button.OnClick.AddListener(listener);
        clickListener = listener;
    }

    public void RemoveCurrentButtonClickListener()
    {
        if (tab?.Button is not { } button)
        {
            LogUtils.LogError("Button is null");
            return;
        }

        if (clickListener is not null)
        {
            button.OnClick.RemoveListener(clickListener);
            clickListener = null;
        }
    }
}
