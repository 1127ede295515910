using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Squads;

public sealed partial class SelectedSquadComponent
{
    public static readonly Vector2 Size = new(240f, 132f);

    // On a filled card the mark of a place for the picked carrier keeps to this column at the card's right end, which
    // the name and level leave free.
    public const float PlaceMarkColumn = 48f;

    /// <summary>
    /// A card at the foot of the squad scene, over its pedestal: the carrier's name, level, role and rank stars, or the
    /// empty place's text; the whole card is its button, and its carrier can be dragged off it.
    /// </summary>
    public static readonly Blueprint<SelectedSquadComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Selected Squad Component", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        HudParts.Fixed(root, Size);
        Image face = root.AddComponent<Image>();
        face.Color = ColorDefines.tertiary20Colour with { A = 0.92f };
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = face;

        RectTransform filled = UiObjects.Create("Carrier Selected", rect).Stretch(12f, 10f, 12f, 10f);
        Label name = HudParts.Text(filled, "Name Text", HudParts.Theme.TextSizes.Body, TextAnchor.UpperLeft, r => r.Stretch(44f, 64f, PlaceMarkColumn - 12f, 0f));
        RichLabel level = HudParts.Text<RichLabel>(filled, "Level Text", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleLeft, r => r.Stretch(44f, 34f, PlaceMarkColumn - 12f, 44f));
        Image role = UiObjects.Create<Image>("Role Icon", filled, i => i.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -36f), new Vector2(36f, 0f)));
        role.RaycastTarget = false;
        HorizontalLayoutGroup rank = HudParts.Row(filled, "Rank", 4f, TextAnchor.MiddleLeft, r => r.Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, CarrierStars.StarSize.Y)));

        RectTransform empty = UiObjects.Create("Empty", rect).Stretch();
        Label emptyText = HudParts.Text(empty, "Empty Text", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter, r => r.Stretch(12f, 8f, 12f, 8f), ColorDefines.tertiary80Colour);

        Image marker = UiObjects.Create<Image>("Add Carrier Image", rect, i => i.RectTransform.Stretch(4f, 4f, 4f, 4f));
        marker.Color = ColorDefines.success90Colour with { A = 0.25f };
        marker.RaycastTarget = false;
        Label plus = HudParts.Text(marker.RectTransform, "Plus", HudParts.Theme.TextSizes.Title, TextAnchor.MiddleCenter, r => r.Stretch(), ColorDefines.success90Colour);
        plus.Text = "+";

        // The carrier's handle for dragging it off the card; clicks pass through to the card's button.
        Image handle = UiObjects.Create<Image>("Draggable Icon", rect, i => i.RectTransform.Stretch());
        handle.Color = Color.Clear;
        CanvasGroup group = handle.SceneObject.AddComponent<CanvasGroup>();
        Image container = UiObjects.Create<Image>("Icon Container", handle.RectTransform, i => i.RectTransform.Stretch());
        container.Color = ColorDefines.tertiary80Colour with { A = 0.5f };
        container.RaycastTarget = false;
        SquadComponentDraggableIcon drag = handle.SceneObject.AddComponent<SquadComponentDraggableIcon>();
        drag.canvasGroup = group;
        drag.iconContainer = container.SceneObject;

        SelectedSquadComponent card = root.AddComponent<SelectedSquadComponent>();
        card.carrierSelectedObject = filled.SceneObject;
        card.emptyObject = empty.SceneObject;
        card.emptyText = emptyText;
        card.infoButton = button;
        card.nameText = name;
        card.levelText = level;
        card.roleIcon = role;
        card.hunterRankTransform = rank.Transform;
        card.rankIconBlueprint = CarrierStars.StarBlueprint;
        card.addCarrierImage = marker;
        card.addCarrierMark = plus.RectTransform;
        card.draggableIcon = drag;
        card.roleSprites = CarrierStars.RoleSprites();

        return card;
    });
}
