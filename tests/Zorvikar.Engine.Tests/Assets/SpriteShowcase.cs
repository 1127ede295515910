/*
 * Builds a canvas of generated sprites and hands it back; drawing it is left to the caller. Build
 * makes one atlas per kind of art from the engine's backend, stretches a backdrop and a sliced
 * panel over the canvas, then passes each list of names to Row. Sizes come from nested layout
 * groups: the panel stacks the rows, a row sets its cells side by side, and a cell stacks a
 * picture over its caption, with LayoutElement giving the preferred sizes.
 */
using System.Numerics;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Tests.Assets;

/// <summary>
/// A test screen of placeholder art: rows of generated icons, portraits and avatars with their captions, the
/// fall-back sprite, and a generated panel drawn sliced behind everything at a size far from its own.
/// </summary>
internal static class SpriteShowcase
{
    /// <summary>
    /// A name is both the key asked of the atlas and the caption under the picture, so renaming an
    /// entry changes both.
    /// </summary>
    public static readonly string[] Icons = ["hall_of_hunters", "recovery_center", "currency3", "barracks", "iron_mine", "research_lab"];
    public static readonly string[] Portraits = ["commander_vasha", "ombrul", "pyrrhak", "sevrin", "captain_ilka"];
    public static readonly string[] Avatars = ["player_one", "avatar7", "guest"];

    public static Canvas Build(EngineLoop engine)
    {
        var backend = engine.Backend;
        var icons = SpriteAtlas.CreateGenerated(backend, "icons", PlaceholderFamily.Icon, 96);
        var portraits = SpriteAtlas.CreateGenerated(backend, "portraits", PlaceholderFamily.Portrait, 128);
        var avatars = SpriteAtlas.CreateGenerated(backend, "avatars", PlaceholderFamily.Avatar, 96);
        var panels = SpriteAtlas.CreateGenerated(backend, "panels", PlaceholderFamily.Panel, 64);
        var fallback = PlaceholderSprites.CreateFallback(backend, 96);

        var canvas = UiObjects.Create<Canvas>("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var backdrop = UiObjects.Create<Image>("Backdrop", canvas.RectTransform);
        backdrop.Color = new Color(0.1f, 0.11f, 0.14f);
        Stretch(backdrop.RectTransform);

        var panel = UiObjects.Create<Image>("Panel", canvas.RectTransform);
        panel.Sprite = panels.GetSprite("window_frame");
        panel.Type = ImageType.Sliced;
        Stretch(panel.RectTransform);
        // The insets must follow Stretch, which zeroes size and position and would undo them. A
        // canvas 1000 wide leaves a panel 880 wide.
        panel.RectTransform.OffsetMin = new Vector2(60, 60);
        panel.RectTransform.OffsetMax = new Vector2(-60, -60);
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(48, 48, 40, 40);
        column.Spacing = 28;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;

        // Select is lazy, so GetSprite runs inside Row's loop. The ! only quiets the compiler and
        // checks nothing.
        Row(column.RectTransform, Icons.Select(n => (n, icons.GetSprite(n)!)), 120);
        Row(column.RectTransform, Portraits.Select(n => (n, portraits.GetSprite(n)!)), 150);
        // The fallback belongs to no atlas, so it is appended as a fourth cell with a caption of
        // its own.
        Row(column.RectTransform, Avatars.Select(n => (n, avatars.GetSprite(n)!)).Append(("unknown", fallback)), 120);
        return canvas;
    }

    private static void Row(RectTransform parent, IEnumerable<(string Name, Sprite Sprite)> cells, float size)
    {
        var row = UiObjects.Create<HorizontalLayoutGroup>("Row", parent);
        row.Spacing = 36;
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        row.ChildForceExpandWidth = false;
        // A cell needs the picture, 6 of spacing and 30 of caption, so size + 36; the row keeps 8
        // more. For 120 that is 156 within 164.
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = size + 44;
        foreach (var (name, sprite) in cells)
        {
            var cell = UiObjects.Create<VerticalLayoutGroup>(name, row.RectTransform);
            cell.ChildControlWidth = true;
            cell.ChildControlHeight = true;
            cell.ChildForceExpandHeight = false;
            cell.Spacing = 6;
            // Both sizes in use, 120 and 150, are below 190, so cells prefer 190 and
            // PreserveAspect keeps the picture from widening with them.
            cell.SceneObject.AddComponent<LayoutElement>().PreferredWidth = Math.Max(size, 190);
            var image = UiObjects.Create<Image>("Picture", cell.RectTransform);
            image.Sprite = sprite;
            image.PreserveAspect = true;
            image.SceneObject.AddComponent<LayoutElement>().PreferredHeight = size;
            var caption = UiObjects.Create<Label>("Caption", cell.RectTransform);
            caption.Text = name;
            caption.FontSize = 22;
            caption.Alignment = TextAnchor.MiddleCenter;
            caption.Color = new Color(0.9f, 0.92f, 0.95f);
            caption.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 30;
        }
    }

    /// <summary>
    /// Anchors on the parent's opposite corners with no extra size make the rectangle follow the
    /// parent, whatever its size.
    /// </summary>
    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
