/*
 * Builds the objects of one news block and stores them in the component's fields for Init to fill.
 * NewsNotificationWindow makes an instance for each piece of content and calls Init, which picks
 * the picture, link or plain text form and switches on the parts that form needs.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Inbox;

public sealed partial class NewsNotificationContent
{
    public const float PictureHeight = 240f;

    /// <summary>A block: sub-header, text, bullets, picture and link button, top to bottom, each hidden until it has something.</summary>
    public static readonly Blueprint<NewsNotificationContent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("News Content", Build);

    private static NewsNotificationContent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        InboxWindowParts.Stack(root, 8f, TextAnchor.UpperLeft);
        NewsNotificationContent block = root.AddComponent<NewsNotificationContent>();
        // Header and text start active but empty; SetInformation hides whichever has no string, so
        // their visibility is settled only once Init has run.
        block.contentHeaderText = WindowParts.Text("Sub Header", rect, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        block.contentBodyText = WindowParts.RichMessage(rect, string.Empty, TextAnchor.UpperLeft, "Text");
        block.contentBodyText.RaycastTarget = false;
        block.bulletRowContainer = WindowParts.Column("Bullets", rect, 4f);
        block.bulletRowContainer.SceneObject.SetActive(false);
        block.contentImage = UiObjects.Create<Image>("Picture", rect);
        block.contentImage.PreserveAspect = true;
        block.contentImage.RaycastTarget = false;
        block.contentImage.SceneObject.AddComponent<LayoutElement>().PreferredHeight = PictureHeight;
        block.contentImage.SceneObject.SetActive(false);
        RectTransform buttonArea = WindowParts.Row("Button Area", rect, 0f, TextAnchor.MiddleLeft);
        // No click listener is attached here; HandleURLContent adds it when the block turns out to
        // be a link.
        block.contentButton = FlexibleUIButton.Build(UiObjects.Create("Link Button", buttonArea).SceneObject, ButtonSkinType.Action, ButtonScaleType.Small, theme);
        // The whole row is kept as the switch, so a block without a link hides the row along with
        // its button.
        block.contentButtonArea = buttonArea.SceneObject;
        buttonArea.SceneObject.SetActive(false);
        return block;
    }
}
