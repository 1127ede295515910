using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Inbox;

public sealed partial class NotificationPanelTroopsComponent
{
    public const float IconSide = 48f;

    // The player's own mark stands on the portrait's upper edge, above it.
    private const float PersonalMarkHeight = 26f;

    // A unit's cell is as wide as its widest counts, "99.9K / 99.9K" at the caption size (a shortened count is never
    // longer), so that the counts are never squeezed under the narrower tile.
    private const float SlotWidth = 176f;

    /// <summary>A troop block: the icon and name on a header line, the unit tiles in a wrapping grid under it.</summary>
    public static readonly Blueprint<NotificationPanelTroopsComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Notification Troops", Build);

    /// <summary>One kind of unit: its tile, then what is left of it over the whole.</summary>
    public static readonly Blueprint<NotificationPanelTroopSlot> SlotBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Notification Troop Slot", BuildSlot);

    private static NotificationPanelTroopsComponent Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        InboxWindowParts.Stack(root, 8f);
        NotificationPanelTroopsComponent block = root.AddComponent<NotificationPanelTroopsComponent>();
        RectTransform header = WindowParts.Row("Header", rect, 8f, TextAnchor.MiddleLeft);
        // Room over the portrait for the player's own mark, which stood across the portrait's frame.
        header.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Padding = new RectOffset(0, 0, (int)PersonalMarkHeight, 0);
        block.playerIcon = PlayerIcon.IconBlueprint.Instantiate(header.SceneObject, BlueprintPlacement.Normalised2D);
        InboxWindowParts.Size(block.playerIcon.SceneObject, IconSide, IconSide);
        block.playerIcon.SceneObject.SetActive(true);
        block.playerNameText = WindowParts.Text("Player Name", header, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        block.playerNameText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        block.personalTroopArea = PersonalMark(block.playerIcon.SceneObject.EnsureRectTransform());
        RectTransform units = UiObjects.Create("Units", rect);
        GridLayoutGroup grid = units.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new System.Numerics.Vector2(SlotWidth, UnitTiles.TileSize.Y * 0.6f + 24f);
        grid.Spacing = new System.Numerics.Vector2(8f, 8f);
        units.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        block.unitContainer = units;
        block.unitSlot = SlotBlueprint;
        return block;
    }

    // The player's own block is marked on its portrait's upper edge: at the end of the header line the word stood
    // apart from anything it named.
    private static SceneObject PersonalMark(RectTransform icon)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform mark = UiObjects.Create("Personal", icon, made => made.WithAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f)).WithPivot(new Vector2(0.5f, 0f))
            .WithSize(20f, PersonalMarkHeight).WithPosition(Vector2.Zero));
        mark.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Image backdrop = mark.SceneObject.AddComponent<Image>();
        backdrop.Color = theme.Palette.Attention;
        backdrop.RaycastTarget = false;
        Label text = InboxWindowParts.Caption("Text", mark, InboxWindowParts.Translate("your_text"), TextAnchor.MiddleCenter);
        text.RectTransform.Stretch();
        text.Color = theme.Palette.Backdrop with { A = 1f };
        text.WordWrap = false;
        text.RaycastTarget = false;
        return mark.SceneObject;
    }

    private static NotificationPanelTroopSlot BuildSlot(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        // The tile keeps its size and the counts their width, each in the middle of the cell.
        InboxWindowParts.Stack(root, 0f, TextAnchor.UpperCenter).ChildForceExpandWidth = false;
        NotificationPanelTroopSlot slot = root.AddComponent<NotificationPanelTroopSlot>();
        var tile = UnitTiles.Blueprint.Instantiate(root, BlueprintPlacement.Normalised2D);
        InboxWindowParts.Size(tile.SceneObject, UnitTiles.TileSize.X * 0.6f, UnitTiles.TileSize.Y * 0.6f);
        tile.SceneObject.SetActive(true);
        slot.unitSlot = tile;
        RectTransform counts = WindowParts.Row("Counts", rect, 0f, TextAnchor.MiddleCenter);
        slot.unitCurrentCountText = InboxWindowParts.Caption("Current", counts, string.Empty, TextAnchor.MiddleRight);
        slot.unitCurrentCountText.Color = UiTheme.Default.Palette.Error;
        slot.unitTotalCountText = InboxWindowParts.Caption("Total", counts, string.Empty);
        slot.unitCurrentCountText.WordWrap = slot.unitTotalCountText.WordWrap = false;
        return slot;
    }
}
