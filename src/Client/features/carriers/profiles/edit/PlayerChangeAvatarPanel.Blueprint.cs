/*
 * Builds the layout of the portrait window and fills the properties that the panel's methods work
 * with. A body row holds the preview column and the scrolled grid area, and a footer row holds the
 * item, its count and the equip button. The grid area starts empty: SpawnPortraits adds the rows
 * to scrollviewContent at run time.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles.Edit;

public sealed partial class PlayerChangeAvatarPanel
{
    /// <summary>
    /// Names the blueprint and is also the key under which ProfileEditWindows registers it.
    /// </summary>
    public const string ContentKey = "PlayerChangeAvatarPanel";

    public const float PreviewSize = 160f;

    /// <summary>The preview and its name on the left of the portrait grid; under them the item, its count and the equip button.</summary>
    public static readonly Blueprint<PlayerChangeAvatarPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform column = WindowParts.PaddedColumn(root, 24f, 16f);
        PlayerChangeAvatarPanel panel = root.AddComponent<PlayerChangeAvatarPanel>();
        RectTransform body = WindowParts.Row("Body", column, 24f, TextAnchor.UpperLeft);
        // The body takes the height the footer leaves, so the footer stays at the bottom.
        body.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform preview = WindowParts.Column("Preview", body, 12f);
        LayoutElement previewSize = preview.SceneObject.AddComponent<LayoutElement>();
        // Fixed at 160 with no flexible width, so extra window width goes to the grid, whose
        // flexible width is 1.
        previewSize.MinWidth = previewSize.PreferredWidth = PreviewSize;
        previewSize.FlexibleWidth = 0f;
        RectTransform picture = UiObjects.Create("Selected Avatar", preview);
        LayoutElement pictureSize = picture.SceneObject.AddComponent<LayoutElement>();
        pictureSize.MinWidth = pictureSize.PreferredWidth = pictureSize.MinHeight = pictureSize.PreferredHeight = PreviewSize;
        // Inset by 10 on each side, the portrait is 140 by 140 inside the square of 160.
        panel.selectedAvatarIcon = UiObjects.Create<Image>("Icon", picture, image => image.RectTransform.Stretch(10f, 10f, 10f, 10f));

        // Shown once the chosen portrait has loaded onto it: a bare image would draw a white square.
        panel.selectedAvatarIcon.Enabled = false;
        panel.selectedAvatarFrame = UiObjects.Create<Image>("Frame", picture, image => image.RectTransform.Stretch());
        panel.selectedAvatarFrame.RaycastTarget = false;
        // The frame sprite is filled; drawn faint over the portrait, it rings it without hiding it.
        panel.selectedAvatarFrame.Color = new Color(1f, 1f, 1f, 0.25f);
        panel.selectedAvatarName = WindowParts.Text("Selected Name", preview, string.Empty, theme.OptionStyle(), TextAnchor.MiddleCenter);

        ScrollRect scroll = StockWidgets.ScrollView(body, ChangeAvatarComponent.Size, "Portraits", theme.Palette.Frame);
        LayoutElement scrollSize = scroll.SceneObject.AddComponent<LayoutElement>();
        scrollSize.FlexibleWidth = scrollSize.FlexibleHeight = 1f;
        RectTransform content = scroll.Content!;
        VerticalLayoutGroup stack = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 16f;
        stack.Padding = new RectOffset(16, 16, 16, 16);
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        // Rows keep their preferred height, and the fitter below makes the content as tall as the
        // rows together, so the view has something to scroll.
        stack.ChildForceExpandWidth = stack.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        panel.scrollviewContent = content;

        RectTransform footer = WindowParts.Row("Footer", column, 16f, TextAnchor.MiddleLeft);
        ItemQuantityComponent item = TooltipPanel.RewardBlueprint.Instantiate<ItemQuantityComponent>(footer.SceneObject);
        item.SceneObject.SetActive(true);
        panel.itemGraphicComponent = item;
        panel.itemName = WindowParts.Text("Item Name", footer, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        // The name takes the spare width and so keeps the count and the button at the right.
        panel.itemName.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        panel.itemRequiredQuantity = WindowParts.Text("Item Quantity", footer, string.Empty, theme.OptionStyle(), TextAnchor.MiddleRight);
        panel.equipButton = ProfileEditParts.UseOrBuyButton(footer, "Equip Button", theme);
        return panel;
    });
}
