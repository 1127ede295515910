using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Widgets.Hud;

public partial class TimerGroupContainer
{
    /// <summary>A group of timer rows.</summary>
    public static readonly Blueprint<TimerGroupContainer> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Timer Group", root => BuildGroup<TimerGroupContainer>(root, UiTheme.Default, HudExpandedTimerComponent.Blueprint));
}
