/*
 * Builds the window's object tree in code and keeps the objects in the window's fields, which
 * Refresh and its helpers later fill, tint and switch on or off. Blocks are appended to one
 * scrolling column, so moving a block in Build moves it on screen. Halves makes the paired
 * attacker and defender columns, and Place puts a ready component into one of them. Texts that
 * depend on the report start empty, while fixed captions are translated once, here.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Inbox;

public sealed partial class CombatNotificationWindow
{
    public const string ResourcesAddedKey = "notification_resources_added_text";

    /// <summary>
    /// The combat report, top to bottom in a scrolling column: the result banner, the text and time, the place, the
    /// report's subject, the two sides beside each other, their carriers and troops, the loot and the groups.
    /// </summary>
    public static readonly Blueprint<CombatNotificationWindow> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Combat Notification Window", Build);

    private static CombatNotificationWindow Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        CombatNotificationWindow window = root.AddComponent<CombatNotificationWindow>();
        RectTransform column = InboxWindowParts.ScrollingColumn(rect, "Report");

        // The banner is a stack whose height comes from its contents, the result text and the
        // underline; Refresh hides it whole through combatResultArea when there is no fight to
        // show.
        RectTransform banner = UiObjects.Create("Combat Result Area", column);
        InboxWindowParts.Stack(banner.SceneObject, 0f);
        window.headerBackgroundImage = banner.SceneObject.AddComponent<Image>();
        // Background images do not take pointer hits, so they cannot get in the way of input meant
        // for the scrolling column.
        window.headerBackgroundImage.RaycastTarget = false;
        window.headerBackgroundDecal = UiObjects.Create<Image>("Decal", banner, image => image.RectTransform.Stretch(0f, 0f, 0f, 0f));
        window.headerBackgroundDecal.RaycastTarget = false;
        // The decal is stretched over the banner, so it must stay out of the stack's layout;
        // otherwise it would be given a slot of its own beside the text and underline.
        window.headerBackgroundDecal.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        window.combatResultText = WindowParts.Text("Combat Result", banner, string.Empty, theme.TitleStyle(), TextAnchor.MiddleCenter, 56f);
        window.headerBackgroundUnderline = InboxWindowParts.Fill("Underline", banner, 4f);
        window.combatResultArea = banner.SceneObject;

        window.informationHeaderText = WindowParts.Text("Header", column, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        RichLabel body = WindowParts.RichMessage(column, string.Empty, TextAnchor.UpperLeft, "Body");
        body.RaycastTarget = false;
        window.informationText = body;
        window.timestampText = InboxWindowParts.Caption("Time", column, string.Empty);

        RectTransform place = WindowParts.Row("Location", column, 4f, TextAnchor.MiddleLeft);
        window.locationSubText = InboxWindowParts.PlaceLabel("Location Label", place);
        window.locationText = WindowParts.Text("Location", place, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        // The whole row is kept as well as its labels, so that an absent place or arrival time can
        // be hidden without leaving a gap in the column.
        window.locationArea = place.SceneObject;
        RectTransform arrival = WindowParts.Row("Arrival", column, 4f, TextAnchor.MiddleLeft);
        window.arivalTimeText = WindowParts.Text("Arrival Time", arrival, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        window.arivalTimeArea = arrival.SceneObject;
        // Instantiated directly and not through Place, so nothing here switches it on.
        window.subjectComponent = NotificationSubjectComponent.Blueprint.Instantiate(column.SceneObject, BlueprintPlacement.Normalised2D);

        RectTransform sides = Halves("Combatants", column, out RectTransform attackerHalf, out RectTransform defenderHalf);
        window.combatantArea = sides.SceneObject;
        window.attackerComponent = Place(CombatantNotificationComponent.Blueprint, attackerHalf);
        window.defenderComponent = Place(CombatantNotificationComponent.Blueprint, defenderHalf);
        // The half itself is the area that gets hidden, not just the component in it, so a side
        // without a combatant gives up its column too.
        window.attackerArea = attackerHalf.SceneObject;
        window.defenderArea = defenderHalf.SceneObject;

        RectTransform squads = Halves("Squads", column, out RectTransform attackerSquad, out RectTransform defenderSquad);
        window.squadArea = squads.SceneObject;
        window.attackerSquadComponent = Place(NotificationPanelSquadComponent.Blueprint, attackerSquad);
        window.defenderSquadComponent = Place(NotificationPanelSquadComponent.Blueprint, defenderSquad);

        RectTransform troops = Halves("Troops", column, out RectTransform attackerTroops, out RectTransform defenderTroops);
        window.troopArea = troops.SceneObject;
        // Container and area are the same object here: SpawnTroops fills it through the transform
        // and shows or hides it through the scene object. Anything else put in this column would
        // be destroyed with the old troop blocks.
        window.attackerTroopsContainer = attackerTroops;
        window.defenderTroopsContainer = defenderTroops;
        window.attackerTroopArea = attackerTroops.SceneObject;
        window.defenderTroopArea = defenderTroops.SceneObject;
        // Only the blueprint is stored, because the number of troop blocks is known when a report
        // arrives.
        window.troopComponentBlueprint = NotificationPanelTroopsComponent.Blueprint;

        RectTransform loot = WindowParts.Column("Resources Added", column, 8f);
        WindowParts.Text("Resources Added Title", loot, InboxWindowParts.Translate(ResourcesAddedKey), theme.OptionStyle(), TextAnchor.MiddleLeft);
        window.resourcesAddedContainer = WindowParts.Row("Resources Added Tiles", loot, 8f, TextAnchor.MiddleLeft);
        window.resourcesAddedArea = loot.SceneObject;
        window.rewardContainerContainer = WindowParts.Column("Reward Containers", column, 8f);

        // Its click is the scene's to set; the report only says whether it has anything to offer.
        window.buttons = [WindowParts.Button(column, InboxWindowParts.Translate(NotificationDefines.ViewReportText), ButtonSkinType.Action, ButtonScaleType.Small)];
        // Hidden until Refresh finds notification actions. Refresh reaches this button as
        // buttons[0], so it must stay first in the list.
        window.buttons[0].SceneObject.SetActive(false);
        return window;
    }

    // Two columns of equal width, the attacker's on the left.
    private static RectTransform Halves(string name, RectTransform parent, out RectTransform left, out RectTransform right)
    {
        RectTransform row = WindowParts.Row(name, parent, 24f, TextAnchor.UpperLeft);
        // Relies on WindowParts.Row having added a HorizontalLayoutGroup; without one the next
        // line would fail on null.
        HorizontalLayoutGroup layout = row.SceneObject.GetComponent<HorizontalLayoutGroup>()!;
        layout.ChildForceExpandWidth = true;
        left = WindowParts.Column(name + " Attacker", row, 8f);
        right = WindowParts.Column(name + " Defender", row, 8f);
        // Equal weights split the spare width 1:1, so 200 units left over give 100 to each side.
        // Different weights would favour one side.
        left.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        right.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        return row;
    }

    /// <summary>
    /// Switches the instance on after creating it, whatever state the blueprint leaves it in.
    /// Visibility is then controlled by the half around it or by the show methods.
    /// </summary>
    private static T Place<T>(Blueprint<T> blueprint, RectTransform parent)
        where T : Component
    {
        T made = blueprint.Instantiate(parent.SceneObject, BlueprintPlacement.Normalised2D);
        made.SceneObject.SetActive(true);
        return made;
    }
}
