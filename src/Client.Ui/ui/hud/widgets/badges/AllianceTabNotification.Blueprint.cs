/*
 * Builds the alliance window's tab strip and hands its badges to the component. The badges are
 * taken by position, so the labels and the indexes must change together: "Members" is the second
 * label and therefore badges[1].
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Badges;

public partial class AllianceTabNotification
{
    /// <summary>The alliance window's four tabs with their badges.</summary>
    public static readonly Blueprint<AllianceTabNotification> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Tabs", root =>
    {
        var badges = TabStripParts.Build(root, UiTheme.Default, "Profile", "Members", "Diplomacy", "Settings");
        AllianceTabNotification made = root.AddComponent<AllianceTabNotification>();
        made.profileTabNotification = badges[0];
        made.membersTabNotification = badges[1];
        made.diplomacyTabNotification = badges[2];
        made.settingsTabNotification = badges[3];
        return made;
    }, startsActive: true);
}
