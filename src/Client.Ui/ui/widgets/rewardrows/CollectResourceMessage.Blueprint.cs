/*
 * Builds the message's object tree in code and hands its parts to the component. The root carries
 * the CanvasGroup and the component, and the background, icon and amount hang under a stretched
 * container, so moving that container shifts them together while the root stays in place.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets;

// One message: a tinted strip with the currency's icon and the amount, on an inner container that slides.
public partial class CollectResourceMessage
{
    public const float Width = 180f;
    public const float Height = 44f;
    private const float IconSize = 36f;

    public static readonly Blueprint<CollectResourceMessage> MessageBlueprint = Blueprint.Create("Collect Resource Message", root => Build(root, UiTheme.Default));

    private static CollectResourceMessage Build(SceneObject root, UiTheme theme)
    {
        // Anchors and pivot are all at the top centre, so the position is measured from the middle
        // of the parent's top edge to that of the strip.
        root.EnsureRectTransform().WithAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)).WithPivot(new Vector2(0.5f, 1f)).WithSize(Width, Height);
        // Awake looks this CanvasGroup up, so it has to be on the root before the message
        // component is added. With raycasts off, taps pass through to what lies beneath.
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        RectTransform container = UiObjects.Create("Container", root.Transform, rect => rect.Stretch());
        Image background = UiObjects.Create<Image>("Background", container, image => image.RectTransform.Stretch());
        background.RaycastTarget = false;
        // The offsets run from the middle of the left edge: x from 6 to 42 and y from -18 to 18, a
        // 36-unit square with 4 units free above and below in the 44-unit strip.
        Image icon = UiObjects.Create<Image>("Icon", container, image => image.RectTransform
            .Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(6f, -IconSize / 2f), new Vector2(6f + IconSize, IconSize / 2f)));
        icon.RaycastTarget = false;
        // The inset of 36 + 12 = 48 starts the amount 6 units past the icon's right edge at 42.
        Label amount = UiObjects.Create<Label>("Amount", container, label => label.RectTransform.Stretch(IconSize + 12f, 0f, 8f, 0f));
        theme.BodyStyle().ApplyTo(amount);
        amount.Alignment = TextAnchor.MiddleLeft;
        amount.RaycastTarget = false;

        CollectResourceMessage message = root.AddComponent<CollectResourceMessage>();
        message.container = container.SceneObject;
        message.text = amount;
        message.resourceIcon = icon;
        message.backgroundImage = background;
        return message;
    }
}
