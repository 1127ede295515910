/*
 * Shows a list of carriers as a left-packed row of cells, each with a picture above its level. The
 * blueprint builds only the empty row and makes the root its own container; Init then fills it.
 * Init can be called again, because the cells it makes are remembered in a list and cleared before
 * the next ones are added.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>The carriers one side brought to a fight: a picture of each with its level.</summary>
public sealed class NotificationPanelSquadComponent : Component
{
    public const float IconSide = 64f;

    /// <summary>A row of carrier pictures.</summary>
    public static readonly Blueprint<NotificationPanelSquadComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Notification Squad", root =>
    {
        root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // The row sizes its cells from their own layout, and without forced expansion spare width
        // stays at the right instead of spreading the cells apart.
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        NotificationPanelSquadComponent squad = root.AddComponent<NotificationPanelSquadComponent>();
        // The cast holds because EnsureRectTransform ran on this root first.
        squad.squadIconContainer = (RectTransform)root.Transform;
        return squad;
    });

    public RectTransform? squadIconContainer;

    private readonly List<SceneObject> carrierIconElements = [];

    /// <summary>Replaces the pictures with one per carrier, in order.</summary>
    public void Init(IPanelContext? context, List<MarchCarrier> carriers)
    {
        ArgumentNullException.ThrowIfNull(carriers);
        // Clearing comes before the container check, so earlier cells go even when there is
        // nowhere to put new ones.
        NotificationRewardGroups.Clear(carrierIconElements);
        if (squadIconContainer == null)
        {
            return;
        }

        // OfType skips null entries, which would otherwise fail at carrier.subtype.
        foreach (MarchCarrier carrier in carriers.OfType<MarchCarrier>())
        {
            RectTransform cell = WindowParts.Column("Carrier", squadIconContainer, 2f);
            Image picture = UiObjects.Create<Image>("Picture", cell);
            // A sprite that is not square is fitted inside the 64 by 64 area, so one of 128 by 64
            // is drawn 64 by 32.
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            InboxWindowParts.Size(picture.SceneObject, IconSide, IconSide);
            SpriteResourceUtils.LoadCarrierSprite(this, carrier.subtype, picture, context?.AssetTrackers);
            InboxWindowParts.Caption("Level", cell, carrier.level.ToString(System.Globalization.CultureInfo.CurrentCulture), TextAnchor.MiddleCenter);
            // The whole cell is recorded, not just its picture, so the level caption goes with it
            // at the next clearing.
            carrierIconElements.Add(cell.SceneObject);
        }
    }
}
