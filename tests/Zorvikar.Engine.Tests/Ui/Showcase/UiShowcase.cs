/*
 * Builds a fixed scene for an image comparison: a roster on the left, gauges at the top right and
 * a scrolled report list at the bottom right. Build makes the sprites and the canvas, lays a
 * backdrop down first, then hands the canvas root and the sprites to one builder per panel and
 * returns the canvas. Placement works in two ways: Place and Stretch set anchors directly, while
 * layout groups arrange children by their LayoutElement or own size. Siblings made later are drawn
 * over earlier ones, so the order of creation is part of the picture. Texts, amounts and sizes are
 * constants, so a change to one of them changes the image the reference has to match.
 */
using System.Numerics;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Tests.Ui.Showcase;

/// <summary>
/// A test screen that uses every part of the toolkit at once: nested layout groups, sliced and filled images, rich
/// text with an inline sprite and a link, a masked scroll area cut mid-row and a faded canvas group.
/// </summary>
internal static class UiShowcase
{
    private static readonly Color Backdrop = new(0.09f, 0.11f, 0.15f);
    private static readonly Color PanelFill = new(0.16f, 0.19f, 0.25f);
    private static readonly Color PanelBorder = new(0.45f, 0.52f, 0.63f);
    private static readonly Color RowFill = new(0.22f, 0.26f, 0.33f);
    /// <summary>
    /// In bytes this is about (199, 145, 5), within one step of the #c69105 that the roster message
    /// writes in its markup; change both together to keep the link in the colour of the headings.
    /// </summary>
    private static readonly Color Accent = new(0.78f, 0.57f, 0.02f);
    private static readonly Color Text = new(0.92f, 0.94f, 0.97f);
    private static readonly Color Muted = new(0.62f, 0.67f, 0.75f);

    public static Canvas Build(EngineLoop engine)
    {
        var backend = engine.Backend;
        var ui = UiSystem.For(engine);
        var frame = PlaceholderArt.Frame(backend, "frame", PanelFill, PanelBorder);
        // Fill and border share a colour and the border is 0 wide, so this is a plain rounded
        // plate. It serves the roster rows, the inventory slots, the progress bar and the report
        // rows.
        var rowFrame = PlaceholderArt.Frame(backend, "row", RowFill, RowFill, radius: 10, borderWidth: 0);
        var buttonFrame = PlaceholderArt.Frame(backend, "button", new Color(0.2f, 0.55f, 0.35f), new Color(0.55f, 0.85f, 0.6f), radius: 14);
        // The ring is made white so that each gauge can give it a hue through Image.Color; the
        // same sprite is both the faint track and the coloured fill.
        var ring = PlaceholderArt.Ring(backend, "ring", Color.White);
        var icons = new[]
        {
            PlaceholderArt.Disc(backend, "icon-red", new Color(0.85f, 0.3f, 0.25f)),
            PlaceholderArt.Disc(backend, "icon-blue", new Color(0.3f, 0.5f, 0.9f)),
            PlaceholderArt.Disc(backend, "icon-green", new Color(0.35f, 0.75f, 0.4f)),
        };
        // The roster message refers to this set and its sprite by name, so "Emotes" and "grin"
        // must stay equal to the names in its sprite tag.
        ui.SpriteSets.Register(new SpriteSet("Emotes", [PlaceholderArt.Face(backend, "grin")]));

        var canvas = UiObjects.Create<Canvas>("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var root = canvas.RectTransform;
        // The backdrop has to be the first child of the root: created after the panels, it would
        // be drawn over them. It has no sprite, so it shows as a flat colour.
        var backdrop = Stretch(Add<Image>("Backdrop", root).RectTransform);
        backdrop.SceneObject.GetComponent<Image>()!.Color = Backdrop;

        BuildRoster(root, frame, rowFrame, buttonFrame, icons);
        // The scan disc is made apart from the icon discs, with a size of its own, because it is
        // drawn at 170 units instead of the 60 to 76 of the icons.
        BuildGauges(root, frame, ring, PlaceholderArt.Disc(backend, "scan", new Color(0.3f, 0.5f, 0.9f), size: 192));
        BuildScrollArea(root, frame, rowFrame, icons);
        return canvas;
    }

    /// <summary>
    /// Stacks header, message, three rows, the inventory and a progress bar in one column. The
    /// column sets the positions, so the order in which the children are added is their order from
    /// top to bottom.
    /// </summary>
    private static void BuildRoster(RectTransform root, Sprite frame, Sprite rowFrame, Sprite buttonFrame, Sprite[] icons)
    {
        var panel = Add<Image>("Roster", root);
        panel.Sprite = frame;
        panel.Type = ImageType.Sliced;
        // Anchor and pivot both sit at the middle of the left edge, so the panel stays centred
        // vertically with its left side 60 in. The side padding of 36 leaves 820 - 72 = 748 for
        // the column's content.
        Place(panel.RectTransform, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(820, 960), pivot: new Vector2(0, 0.5f));
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(36, 36, 32, 32);
        column.Spacing = 22;
        // Without this the group would share its spare height among the children and stretch the
        // rows and the bar past their preferred heights.
        column.ChildForceExpandHeight = false;

        var header = Add<Label>("Header", panel.RectTransform);
        header.Text = "Alliance roster";
        header.FontSize = 46;
        header.FontStyle = FontStyles.Bold | FontStyles.UpperCase;
        header.Color = Accent;

        var message = Add<RichLabel>("Message", panel.RectTransform);
        message.FontSize = 30;
        message.Color = Text;
        // One string takes in bold, a link around a coloured run, an inline sprite and Cyrillic
        // and Greek letters, so the font must have glyphs for all three scripts. The colours are
        // written once with six hex digits and once with eight.
        message.Text = "<b>Ярослава</b> wrote: gather at <link=\"loc:12,40\"><color=#c69105>[12:40]</color></link> before the raid "
            + "<sprite=\"Emotes\" name=\"grin\"> — καλή τύχη, <color=#7FD4FFFF>commanders</color>!";

        string[] names = ["Maren Holt", "Ilya Petrov", "Sofia Andreou"];
        string[] powers = ["Power 1,204,880", "Power 987,310", "Power 640,002"];
        // One index runs through names, powers and icons, so each needs at least three entries.
        // The last row, i == 2, is the locked one.
        for (int i = 0; i < names.Length; i++)
        {
            BuildRow(panel.RectTransform, rowFrame, buttonFrame, icons[i], names[i], powers[i], i == 2);
        }

        BuildInventory(panel.RectTransform, rowFrame, icons);

        var barBack = Add<Image>("ProgressBack", panel.RectTransform);
        barBack.Sprite = rowFrame;
        barBack.Type = ImageType.Sliced;
        barBack.Color = new Color(0.1f, 0.12f, 0.16f);
        // The bar takes its height from this element. Its two children are stretched over it by
        // anchors, since the bar itself has no layout group.
        barBack.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 44;
        var fill = Add<Image>("ProgressFill", barBack.RectTransform);
        Stretch(fill.RectTransform);
        fill.Color = Accent;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.65f;
        // Added after the fill so that the text is drawn on top of it. The caption is a plain
        // string and has to be kept in step with FillAmount by hand.
        var percent = Add<Label>("Percent", barBack.RectTransform);
        Stretch(percent.RectTransform);
        percent.Text = "Rally 65%";
        percent.FontSize = 26;
        percent.Alignment = TextAnchor.MiddleCenter;
        percent.Color = Text;
    }

    /// <summary>
    /// Adds a caption and a grid of twelve slots to the column it is given. Within a slot there is
    /// no layout group: icon and count are placed by hand against the slot's rect.
    /// </summary>
    private static void BuildInventory(RectTransform parent, Sprite slotFrame, Sprite[] icons)
    {
        var caption = Add<Label>("InventoryCaption", parent);
        caption.Text = "Supply crates";
        caption.FontSize = 30;
        caption.FontStyle = FontStyles.Bold;
        caption.Color = Muted;

        var grid = UiObjects.Create("Inventory", parent);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(110, 110);
        layout.Spacing = new Vector2(16, 16);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Six cells and five gaps take 6 * 110 + 5 * 16 = 740, which fits the 748 inside the
        // roster's padding. Twelve slots then make two rows, 2 * 110 + 16 = 236 high.
        layout.ConstraintCount = 6;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        for (int i = 0; i < 12; i++)
        {
            var slot = Add<Image>("Slot" + i, grid);
            slot.Sprite = slotFrame;
            slot.Type = ImageType.Sliced;
            var icon = Add<Image>("Icon", slot.RectTransform);
            icon.Sprite = icons[i % icons.Length];
            icon.RectTransform.SizeDelta = new Vector2(64, 64);
            icon.RectTransform.AnchoredPosition = new Vector2(0, 8);
            var count = Add<Label>("Count", slot.RectTransform);
            // The anchors span the slot's bottom edge, so the negative width is an inset: 110 - 12
            // = 98 wide, 6 free on each side. The label is 30 high and starts 4 above the edge.
            count.RectTransform.AnchorMin = Vector2.Zero;
            count.RectTransform.AnchorMax = new Vector2(1, 0);
            count.RectTransform.Pivot = new Vector2(0.5f, 0);
            count.RectTransform.SizeDelta = new Vector2(-12, 30);
            count.RectTransform.AnchoredPosition = new Vector2(0, 4);
            // Runs from x3 in slot 0 to x80 in slot 11, so the labels have one or two digits.
            count.Text = "x" + (i * 7 + 3);
            count.FontSize = 22;
            count.Alignment = TextAnchor.LowerRight;
            count.Color = Text;
            // Fades slots 9, 10 and 11, the right half of the second row. The group sits on the
            // slot, so its alpha also reaches the icon and the count inside it.
            if (i >= 9)
            {
                slot.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.35f;
            }
        }
    }

    /// <summary>
    /// Lays out icon, texts and button from left to right. Icon and button ask for fixed sizes, and
    /// the text column takes the width that remains.
    /// </summary>
    private static void BuildRow(RectTransform parent, Sprite rowFrame, Sprite buttonFrame, Sprite icon, string name, string power, bool locked)
    {
        var row = Add<Image>("Row " + name, parent);
        row.Sprite = rowFrame;
        row.Type = ImageType.Sliced;
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(14, 14, 12, 12);
        layout.Spacing = 18;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;

        var image = Add<Image>("Icon", row.RectTransform);
        image.Sprite = icon;
        var iconSize = image.SceneObject.AddComponent<LayoutElement>();
        iconSize.PreferredWidth = iconSize.PreferredHeight = 76;

        var texts = UiObjects.Create("Texts", row.RectTransform);
        var textColumn = texts.SceneObject.AddComponent<VerticalLayoutGroup>();
        textColumn.Spacing = 4;
        textColumn.ChildForceExpandHeight = false;
        // The one flexible child in the row, which pushes the button to the right end. In a row
        // 748 wide it gets 748 - 28 padding - 36 spacing - 76 - 180 = 428.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
        var title = Add<Label>("Name", texts);
        title.Text = name;
        title.FontSize = 32;
        title.Color = Text;
        var subtitle = Add<Label>("Power", texts);
        subtitle.Text = power;
        subtitle.FontSize = 24;
        subtitle.Color = Muted;

        var button = Add<Image>("Button", row.RectTransform);
        button.Sprite = buttonFrame;
        button.Type = ImageType.Sliced;
        var buttonSize = button.SceneObject.AddComponent<LayoutElement>();
        buttonSize.PreferredWidth = 180;
        buttonSize.PreferredHeight = 64;
        var caption = Add<Label>("Caption", button.RectTransform);
        Stretch(caption.RectTransform);
        caption.Text = "Invite";
        caption.FontSize = 28;
        caption.FontStyle = FontStyles.Bold;
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.Color = Color.White;
        // The caption is a child of the button, so one group fades plate and text together. The
        // text replaces the "Invite" set above.
        if (locked)
        {
            button.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.45f;
            caption.Text = "Full";
        }
    }

    /// <summary>
    /// Shows four filled images in a row, three rings and a quarter-turn disc, each over a faint
    /// copy of its own sprite that marks the full extent.
    /// </summary>
    private static void BuildGauges(RectTransform root, Sprite frame, Sprite ring, Sprite icon)
    {
        var panel = Add<Image>("Gauges", root);
        panel.Sprite = frame;
        panel.Type = ImageType.Sliced;
        // Top right corner to top right corner, 60 in both ways. The padding leaves 840 by 270;
        // four dials and three gaps need 4 * 170 + 3 * 30 = 770, and a cell needs 170 + 10 + 36 =
        // 216 in height.
        Place(panel.RectTransform, new Vector2(1, 1), new Vector2(-60, -60), new Vector2(900, 330), pivot: new Vector2(1, 1));
        var row = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(30, 30, 30, 30);
        row.Spacing = 30;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;

        (float Amount, Color Color, FillMethod Method, string Caption)[] gauges =
        [
            (0.25f, new Color(0.9f, 0.35f, 0.3f), FillMethod.Radial360, "Food 25%"),
            (0.6f, new Color(0.95f, 0.75f, 0.2f), FillMethod.Radial360, "Ore 60%"),
            (0.9f, new Color(0.35f, 0.8f, 0.45f), FillMethod.Radial360, "Fuel 90%"),
            (0.7f, Color.White, FillMethod.Radial90, "Scan"),
        ];
        foreach (var gauge in gauges)
        {
            var cell = UiObjects.Create("Gauge", panel.RectTransform);
            var cellLayout = cell.SceneObject.AddComponent<VerticalLayoutGroup>();
            cellLayout.Spacing = 10;
            cellLayout.ChildAlignment = TextAnchor.UpperCenter;
            cellLayout.ChildForceExpandHeight = false;
            // With control of both sizes off, the dial and the caption keep the SizeDelta given to
            // them here instead of being resized by the column.
            cellLayout.ChildControlWidth = false;
            cellLayout.ChildControlHeight = false;
            var holder = UiObjects.Create("Dial", cell);
            holder.SizeDelta = new Vector2(170, 170);

            var back = Add<Image>("Track", holder);
            Stretch(back.RectTransform);
            var fill = Add<Image>("Fill", holder);
            Stretch(fill.RectTransform);
            fill.Type = ImageType.Filled;
            fill.FillMethod = gauge.Method;
            fill.FillAmount = gauge.Amount;
            fill.Color = gauge.Color;
            // FillOrigin is an int whose meaning depends on the fill method, so each branch casts
            // from the enum of its own method. A gauge with a third method would land in the else
            // branch and needs a branch of its own.
            if (gauge.Method == FillMethod.Radial360)
            {
                back.Sprite = ring;
                back.Color = new Color(1, 1, 1, 0.15f);
                fill.Sprite = ring;
                fill.FillOrigin = (int)Origin360.Top;
            }
            else
            {
                back.Sprite = icon;
                back.Color = new Color(1, 1, 1, 0.25f);
                fill.Sprite = icon;
                fill.FillOrigin = (int)Origin90.BottomLeft;
            }

            var caption = Add<Label>("Caption", cell);
            caption.RectTransform.SizeDelta = new Vector2(170, 36);
            caption.Text = gauge.Caption;
            caption.FontSize = 26;
            caption.Alignment = TextAnchor.MiddleCenter;
            caption.Color = Text;
        }
    }

    /// <summary>
    /// Puts a fixed title over a masked viewport whose content is taller than the viewport. There
    /// is no scroll widget: the offset of the content alone makes the scrolled look.
    /// </summary>
    private static void BuildScrollArea(RectTransform root, Sprite frame, Sprite rowFrame, Sprite[] icons)
    {
        var panel = Add<Image>("Reports", root);
        panel.Sprite = frame;
        panel.Type = ImageType.Sliced;
        Place(panel.RectTransform, new Vector2(1, 0), new Vector2(-60, 60), new Vector2(900, 560), pivot: new Vector2(1, 0));

        var title = Add<Label>("Title", panel.RectTransform);
        Place(title.RectTransform, new Vector2(0, 1), new Vector2(36, -24), new Vector2(600, 50), pivot: new Vector2(0, 1));
        title.Text = "Battle reports";
        title.FontSize = 36;
        title.FontStyle = FontStyles.Bold;
        title.Color = Accent;

        var viewport = UiObjects.Create("Viewport", panel.RectTransform);
        // Stretch comes before the offsets because it sets the rect flush with its parent; called
        // after them it would undo the insets. They leave a viewport of 840 by 440 in the 900 by
        // 560 panel, starting below the title, which ends 74 under the top edge.
        Stretch(viewport);
        viewport.OffsetMin = new Vector2(30, 30);
        viewport.OffsetMax = new Vector2(-30, -90);
        viewport.SceneObject.AddComponent<RectMask2D>();

        var content = UiObjects.Create("Content", viewport);
        // Anchored to the viewport's top edge with the pivot at the top, so the content grows
        // downwards when the fitter sets its height, and a positive Y offset moves it up.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var list = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 12;
        list.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // Scrolled part-way, so the first visible row is cut by the viewport's top edge.
        content.AnchoredPosition = new Vector2(0, 150);

        // Rows repeat every 84 + 12 = 96, so the list is 12 * 84 + 11 * 12 = 1140 high. With the
        // offset of 150, row 2 (96 to 180) shows its lower 30, and row 7 (576 to 660) is cut at
        // the bottom edge, 590.
        for (int i = 1; i <= 12; i++)
        {
            var row = Add<Image>("Report " + i, content);
            row.Sprite = rowFrame;
            row.Type = ImageType.Sliced;
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 84;
            var icon = Add<Image>("Icon", row.RectTransform);
            // The count starts at 1, so multiples of three take icons[0], the red disc, and these
            // are the same rows that read "defeat" below.
            icon.Sprite = icons[i % icons.Length];
            Place(icon.RectTransform, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(60, 60), pivot: new Vector2(0, 0.5f));
            var text = Add<RichLabel>("Text", row.RectTransform);
            Stretch(text.RectTransform);
            // The icon ends at 16 + 60 = 76, so the text starts 20 to the right of it.
            text.RectTransform.OffsetMin = new Vector2(96, 0);
            text.Alignment = TextAnchor.MiddleLeft;
            text.FontSize = 28;
            text.Color = Text;
            text.Text = i % 3 == 0
                ? $"Report #{i}: <color=#FF6B5BFF>defeat</color> at the ridge"
                : $"Report #{i}: <color=#7CE38BFF>victory</color>, <b>{i * 130}</b> ore taken";
        }
    }

    private static T Add<T>(string name, RectTransform parent)
        where T : Component, new() => UiObjects.Create<T>(name, parent);

    /// <summary>
    /// Makes the rect fill its parent: the anchors take the parent's corners, and SizeDelta, which
    /// is added to the span between them, is zero. It returns the rect so that the call can be
    /// chained.
    /// </summary>
    private static RectTransform Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// Pins the rect to one point of its parent. With both anchors equal, SizeDelta is the size
    /// itself, and position runs from the anchor point to the pivot with Y pointing up, so insets
    /// from a right or top edge are negative.
    /// </summary>
    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
