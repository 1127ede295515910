/*
 * Builds the parts that sidebar rows have in common and returns them in one record, so a row can
 * fill them without searching its children. Build works on the given root: it sets size and
 * background, then creates icon, text block with progress bar, helper count and action button as
 * children in that order.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using static Zorvikar.Client.Ui.Hud.Widgets.Sidebar.SidebarParts;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>The shared face of the sidebar's rows.</summary>
internal sealed record RowParts(Image Background, CanvasGroup Group, Image Icon, SceneObject Texts, Label Name, Label Detail, Slider Progress,
    SceneObject Assists, Label AssistsText, FlexibleUIButton Button)
{
    public static RowParts Build(SceneObject root, UiTheme theme, Vector2 size)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(size);
        Image background = root.AddComponent<Image>();
        background.Color = theme.Palette.Frame;
        background.RaycastTarget = false;
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        Size(root, size.X, size.Y);
        Row(root, 10f, new RectOffset(10, 10, 6, 6));

        Image icon = SidebarParts.Icon("Icon", rect, 44f);
        RectTransform texts = UiObjects.Create("Texts", rect);
        Column(texts.SceneObject, 2f);
        // The text block takes the width the other parts leave over, but keeps at least 200. With
        // 56 for the helpers and 72 for the button, 328 is reserved before icon and spacing, so a
        // row size must allow for that.
        LayoutElement textsSize = Size(texts.SceneObject, -1f, -1f, flexibleWidth: 1f);
        textsSize.MinWidth = 200f;
        Label name = Text("Name", texts, theme.TextSizes.Caption * 0.8f, theme.Palette.Ink);
        Label detail = Text("Remaining", texts, theme.TextSizes.Caption * 0.75f, theme.Palette.MutedInk);
        Slider progress = Bar(texts, theme, 10f);

        RectTransform assists = UiObjects.Create("Assists", rect);
        Size(assists.SceneObject, 56f, 30f);
        Label assistsText = Text("Helpers", assists, theme.TextSizes.Caption * 0.75f, theme.Palette.Ink, TextAnchor.MiddleCenter);
        assistsText.RectTransform.Stretch();
        // Left out of layout so that the stretch set above stays in force and the label fills its
        // 56 by 30 box.
        assistsText.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject("Action", root), ButtonSkinType.Primary, ButtonScaleType.Small, theme);
        // An icon button: its looks hide the labels, so it keeps a square-ish size of its own.
        LayoutElement buttonSize = button.SceneObject.GetComponent<LayoutElement>()!;
        // Minimum and preferred width are set together, so a tight row cannot squeeze the button
        // below 72.
        buttonSize.MinWidth = buttonSize.PreferredWidth = 72f;
        return new RowParts(background, group, icon, texts.SceneObject, name, detail, progress, assists.SceneObject, assistsText, button);
    }
}
