using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>What a double-click button does on a click and on a double click.</summary>
public class DoubleClickable : Component
{
    public virtual void OnClick()
    {
    }

    public virtual void OnDoubleClick() => LogUtils.LogError("No Double Click action set");
}
