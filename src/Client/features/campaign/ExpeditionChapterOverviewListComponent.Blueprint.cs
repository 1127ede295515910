/*
 * Builds the chapter card that the chapter list stamps out once per listed chapter. The blueprint
 * lays out the widgets from back to front and top to bottom, then adds the component to the root
 * and hands it the widgets it will change. It sets no texts and no chapter picture: Init fills
 * those in, and SetUp switches the lock, tick, bar and colours between the locked and open looks.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

public sealed partial class ExpeditionChapterOverviewListComponent
{
    public static readonly Vector2 Size = new(340f, 460f);
    /// <summary>
    /// The width also serves the title, name, stars row and bar, and must stay within the 308 units
    /// the column has (340 less 16 on each side). The rows' heights, 32 + 220 + 40 + 36 + 12 = 340,
    /// leave 88 of the column's 428 for gaps.
    /// </summary>
    private static readonly Vector2 PictureSize = new(300f, 220f);

    /// <summary>A card in its border, tapped as a whole: the chapter's number, its picture with the lock over it, its name, and the stars row with its bar.</summary>
    public static readonly Blueprint<ExpeditionChapterOverviewListComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition Chapter Overview List Component", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        // The chapter list's row controls its children's width and height, so the size set on the
        // rect alone would not hold there.
        HudParts.Fixed(root, Size);
        Image border = root.AddComponent<Image>();
        border.Color = ColorDefines.tertiary60Colour;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = border;
        // Inset by 4 on each side, so the root's own image shows only as a rim, which SetUp
        // recolours by lock state. It takes no raycasts, leaving presses to the root image.
        Image face = UiObjects.Create<Image>("Face", rect, i => i.RectTransform.Stretch(4f, 4f, 4f, 4f));
        face.Color = ColorDefines.tertiary20Colour;
        face.RaycastTarget = false;

        VerticalLayoutGroup column = HudParts.Column(rect, "Column", 12f, TextAnchor.UpperCenter, r => r.Stretch(16f, 16f, 16f, 16f));
        Label title = HudParts.Text(column.RectTransform, "Chapter Title", HudParts.Theme.TextSizes.SmallButton, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(title.SceneObject, new Vector2(PictureSize.X, 32f));
        Image picture = HudParts.Box(column.RectTransform, "Chapter Image", PictureSize, ColorDefines.tertiary30Colour);
        picture.PreserveAspect = true;
        // A child of the picture, drawn over it and see-through at 0.7. LoadPicture disables only
        // the picture's Image component, so the lock still shows while the sprite loads.
        Image lockedPicture = UiObjects.Create<Image>("Locked Chapter Image", picture.RectTransform, i => i.RectTransform.Stretch());
        lockedPicture.Color = ColorDefines.tertiary20Colour with { A = 0.7f };
        lockedPicture.RaycastTarget = false;
        Label lockedStatus = HudParts.Text(lockedPicture.RectTransform, "Locked Status Text", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter, r => r.Stretch(),
            ColorDefines.tertiary60Colour);
        Label name = HudParts.Text(column.RectTransform, "Chapter Name Text", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(name.SceneObject, new Vector2(PictureSize.X, 40f));

        HorizontalLayoutGroup stars = HudParts.Row(column.RectTransform, "Stars", 6f, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(stars.SceneObject, new Vector2(PictureSize.X, 36f));
        // The figures are stars earned and stars to earn: the star before them says so, as the missions' stars do.
        Image star = HudParts.Box(stars.RectTransform, "Star Icon", new Vector2(28f, 28f), HudParts.Theme.Palette.Attention);
        MarkSprites.ShowStar(star, star);
        RichLabel earned = StarsText(stars.RectTransform, "Earned Stars Text");
        RichLabel divider = StarsText(stars.RectTransform, "Stars Divider");
        RichLabel total = StarsText(stars.RectTransform, "Total Stars Text");
        // SetUp hides this slot on an open chapter with stars still to earn. A locked chapter
        // keeps the slot but not the tick inside it.
        RectTransform status = UiObjects.Create("Status Container", stars.RectTransform);
        HudParts.Fixed(status.SceneObject, new Vector2(28f, 28f));
        Image completed = UiObjects.Create<Image>("Completed Chapter Icon", status, i => i.RectTransform.Stretch());
        completed.Color = HudParts.Theme.Palette.Attention;
        completed.RaycastTarget = false;
        // Every star earned: a tick, where a plain square said nothing.
        MarkSprites.ShowPictogram(completed, completed, PictogramPainter.Tick);
        Slider bar = SidebarParts.Bar(column.RectTransform, HudParts.Theme, 12f);
        HudParts.Fixed(bar.SceneObject, new Vector2(PictureSize.X, 12f));

        // LoadPicture and SetUp skip an image, button or slider that is null, so an assignment
        // forgotten here leaves that part unset without an error.
        ExpeditionChapterOverviewListComponent entry = root.AddComponent<ExpeditionChapterOverviewListComponent>();
        entry.chapterButton = button;
        entry.chapterImage = picture;
        entry.borderImage = border;
        entry.statusContainer = status.SceneObject;
        entry.totalStarsSlider = bar;
        entry.completedChapterIcon = completed.SceneObject;
        entry.earnedStarsText = earned;
        entry.starsDivider = divider;
        entry.totalStarsText = total;
        entry.lockedChapterImageObject = lockedPicture.SceneObject;
        entry.lockedStatusText = lockedStatus;
        entry.chapterNameText = name;
        entry.chapterTitleText = title;
        return entry;
    });

    /// <summary>
    /// A RichLabel because SetUp writes these texts with colour tags. Three at 56 wide plus two 28
    /// icons make 224 of the row's 300.
    /// </summary>
    private static RichLabel StarsText(RectTransform parent, string name)
    {
        RichLabel text = HudParts.Text<RichLabel>(parent, name, HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(text.SceneObject, new Vector2(56f, 36f));
        return text;
    }
}
