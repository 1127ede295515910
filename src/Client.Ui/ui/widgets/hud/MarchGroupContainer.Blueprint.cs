using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Widgets.Hud;

public partial class MarchGroupContainer
{
    /// <summary>A group of march rows.</summary>
    public static readonly Blueprint<MarchGroupContainer> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("March Group", root => BuildGroup<MarchGroupContainer>(root, UiTheme.Default, HudExpandedMarchComponent.Blueprint));
}
