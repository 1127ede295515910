/*
 * Builds the build menu's tab strip and hands its badges to the component by position: "Economy"
 * comes first and is badges[0], "Tactical" is badges[1], so reordering the labels means reordering
 * the indexes.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Badges;

public partial class BuildTabNotification
{
    /// <summary>The build menu's economy and tactical tabs with their badges.</summary>
    public static readonly Blueprint<BuildTabNotification> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Build Tabs", root =>
    {
        var badges = TabStripParts.Build(root, UiTheme.Default, "Economy", "Tactical");
        BuildTabNotification made = root.AddComponent<BuildTabNotification>();
        made.economyTabNotification = badges[0];
        made.tacticalTabNotification = badges[1];
        return made;
    }, startsActive: true);
}
