/*
 * Builds the fixed frame of the profile popup: avatar and info side by side, a grid of actions,
 * and a scrolling details column. The blueprint creates only empty places and stores them on the
 * panel together with the blueprints of the blocks that go there. Init instantiates those blocks
 * once a player is known, and ClearComponents destroys them before another player is shown, while
 * the frame stays. A block whose blueprint or place is null is left out.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

public sealed partial class PlayerProfilePopupPanel
{
    // The avatar beside the info block, the actions under them, then the alliance block and the records.
    public static readonly Blueprint<PlayerProfilePopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 16f, 8f);
        PlayerProfilePopupPanel panel = root.AddComponent<PlayerProfilePopupPanel>();
        RectTransform top = WindowParts.Row("Top", rect, 16f, TextAnchor.MiddleLeft);
        panel.avatarTransform = UiObjects.Create("Avatar", top);
        LayoutElement avatarSize = panel.avatarTransform.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred size are equal on both axes, which makes the avatar's place a
        // square that asks for the same size before and after it is filled.
        avatarSize.MinWidth = avatarSize.PreferredWidth = avatarSize.MinHeight = avatarSize.PreferredHeight = PlayerAvatarComponent.DefaultSize;
        panel.infoScrollView = WindowParts.Column("Info", top, 4f);
        // Gives the info column the width the avatar leaves over in the top row.
        panel.infoScrollView.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        // Up to six actions, three to a line.
        panel.buttonsContainer = UiObjects.Create("Actions", rect);
        GridLayoutGroup grid = panel.buttonsContainer.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = UiTheme.SmallButtonSize;
        grid.Spacing = new System.Numerics.Vector2(8f, 8f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // An ally's six actions fill two lines; the three for an enemy or a neutral player fill
        // one.
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // The alliance block and the records scroll in what is left of the popup.
        ScrollRect scroll = StockWidgets.ScrollView(rect, 0f, "Details Scroll View", new Color(0f, 0f, 0f, 0f));
        LayoutElement scrollSize = scroll.SceneObject.AddComponent<LayoutElement>();
        // Only this element of the popup's column is given flexible height here, so it takes up
        // the spare space, and the minimum of 120 keeps it usable when little is left.
        scrollSize.FlexibleHeight = 1f;
        scrollSize.MinHeight = 120f;
        panel.detailsTransform = scroll.Content!;
        ProfilePopupLayout.Column(panel.detailsTransform.SceneObject, 6f, new RectOffset(0, 24, 0, 0));
        // Sizes the content to its children's preferred height, so the scroll range follows the
        // blocks added later.
        panel.detailsTransform.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // These five assignments hand over blueprints, not instances; nothing is created from them
        // until Init runs.
        panel.avatarComponent = PlayerAvatarComponent.Blueprint;
        panel.infoContainerComponent = PlayerProfileInfoComponent.Blueprint;
        panel.allianceComponent = PlayerProfileAllianceComponent.Blueprint;
        panel.recordsContainer = PlayerProfilePopupRecordsContainer.Blueprint;
        panel.profileActionButtonBlueprint = PlayerProfileCircularButton.Blueprint;
        return panel;
    });

    public Blueprint<PlayerAvatarComponent>? avatarComponent;

    public Blueprint<PlayerProfileInfoComponent>? infoContainerComponent;

    public Blueprint<PlayerProfileAllianceComponent>? allianceComponent;

    /// <summary>
    /// Shares detailsTransform with the alliance block, which Init makes first, so the records come
    /// below it.
    /// </summary>
    public Blueprint<PlayerProfilePopupRecordsContainer>? recordsContainer;

    public Blueprint<PlayerProfileCircularButton>? profileActionButtonBlueprint;

    public RectTransform? avatarTransform;

    public RectTransform? buttonsContainer;

    /// <summary>Where the info block goes, beside the avatar.</summary>
    public RectTransform? infoScrollView;

    /// <summary>Where the alliance block and the records go, under the actions.</summary>
    public RectTransform? detailsTransform;
}
