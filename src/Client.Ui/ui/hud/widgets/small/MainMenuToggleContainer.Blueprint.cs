/*
 * Builds the fold-out strip of shortcuts with its background and the arrow that folds it. Build
 * lays the background and the strip over the same area to the right of the arrow, fills the strip
 * with three buttons, and adds the container last, when the parts it needs exist. The container
 * later slides strip and background together, so both go through Anchored and share one size and
 * one resting place. The tree is built open, which matches the expanded flags of the container and
 * the arrow.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Small;

public partial class MainMenuToggleContainer
{
    /// <summary>Wide enough for the longest of the shortcuts' words inside the button's padding.</summary>
    public const float ShortcutWidth = 168f;

    // The three shortcuts, the two gaps between them and the row's padding at either end.
    public static readonly Vector2 StripSize = new((3 * ShortcutWidth) + (2 * 8f) + 16f, 72f);
    /// <summary>
    /// Also the x at which the strip rests. The strip is 3 * 168 + 16 + 16 = 536 wide, so the whole
    /// element measures 576.
    /// </summary>
    public const float ArrowWidth = 40f;

    /// <summary>
    /// The arrow at the left, pointing right (the way a tap slides the open strip), then the strip of the squad,
    /// campaign and items shortcuts over its faded background.
    /// </summary>
    public static readonly Blueprint<MainMenuToggleContainer> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Main Menu Toggle", root => Build(root, UiTheme.Default), size: new Vector2(StripSize.X + ArrowWidth, StripSize.Y));

    public static MainMenuToggleContainer Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(new Vector2(StripSize.X + ArrowWidth, StripSize.Y));

        RectTransform background = Anchored(UiObjects.Create("Background", rect), StripSize);
        Image fade = UiObjects.Create<Image>("Background Fade", background, image => image.RectTransform.Stretch());
        fade.Color = theme.Palette.Backdrop;
        fade.RaycastTarget = false;
        // Stretched along the bottom edge: the anchors span the full width, so a size of 0 adds
        // nothing to it, and the height is 2.
        Image line = UiObjects.Create<Image>("Background Line", background, image =>
        {
            image.RectTransform.AnchorMin = new Vector2(0f, 0f);
            image.RectTransform.AnchorMax = new Vector2(1f, 0f);
            image.RectTransform.Pivot = new Vector2(0.5f, 0f);
            image.RectTransform.SizeDelta = new Vector2(0f, 2f);
        });
        line.Color = theme.Palette.Accent;
        line.RaycastTarget = false;

        RectTransform strip = Anchored(UiObjects.Create("Expanded UI", rect), StripSize);
        // The container fades the strip and switches its presses through this group; without it a
        // folded strip would still take taps.
        strip.SceneObject.AddComponent<CanvasGroup>();
        HorizontalLayoutGroup row = strip.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(8, 8, 4, 4);
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // The row only places the shortcuts and leaves the sizes Shortcut gave them. They start at
        // 8, 184 and 360, and the last ends at 528, which leaves the right padding of 8.
        row.ChildControlWidth = row.ChildControlHeight = false;
        Button squad = Shortcut(strip, "Squad Button", LanguageContext.GetScriptText("hud_squad_button", "Squad"), theme);
        Button campaign = Shortcut(strip, "Campaign Button", LanguageContext.GetScriptText("campaigns_header", "Campaigns"), theme);
        Button items = Shortcut(strip, "Items Button", LanguageContext.GetScriptText("hud_items_button", "Items"), theme);
        // The container adds click listeners to the squad and campaign buttons only; this one is
        // handed to HudInventoryButton instead.
        HudInventoryButton.Attach(items);

        RectTransform arrowRect = UiObjects.Create("Expand Toggle", rect, area =>
        {
            area.AnchorMin = area.AnchorMax = area.Pivot = new Vector2(0f, 0.5f);
            area.WithSize(new Vector2(ArrowWidth, StripSize.Y));
        });
        Image arrowFace = arrowRect.SceneObject.AddComponent<Image>();
        arrowFace.Color = theme.Palette.Frame;
        Button arrowButton = arrowRect.SceneObject.AddComponent<Button>();
        arrowButton.TargetGraphic = arrowFace;
        // The icon is a child of the button, so a turn moves the arrow and not the face behind it.
        // Unturned it points right, which is the expanded angle of 0 set below; collapsed, at 180,
        // it points left.
        RectTransform arrowIcon = HudExpandButtonElement.ArrowIcon(arrowRect, theme);
        HudExpandButtonElement arrow = arrowRect.SceneObject.AddComponent<HudExpandButtonElement>();
        (arrow.button, arrow.buttonImage, arrow.icon) = (arrowButton, arrowFace, arrowIcon);
        (arrow.expandedAngle, arrow.collapsedAngle, arrow.tweenTime) = (0f, 180f, 0.25f);

        MainMenuToggleContainer container = root.AddComponent<MainMenuToggleContainer>();
        container.expandedUIToggle = arrowButton;
        container.expandedUIToggleScript = arrow;
        container.expandedUI = strip;
        container.background = background;
        container.backgroundFade = fade;
        container.backgroundLine = line;
        // Must equal the x that Anchored sets, or the first slide would start with a jump.
        container.expandedUIResetXPosition = ArrowWidth;
        container.squadButton = squad;
        container.campaignButton = campaign;
        container.itemsButton = items;
        return container;
    }

    /// <summary>
    /// With anchors and pivot at the left middle, the x position is the rect's left edge measured
    /// from the root's left edge. That lets the container slide a rect out by adding its width to
    /// x.
    /// </summary>
    private static RectTransform Anchored(RectTransform rect, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        rect.WithSize(size);
        rect.AnchoredPosition = new Vector2(ArrowWidth, 0f);
        return rect;
    }

    // Each shortcut is labelled by the word the game's other buttons to the same place use, not by its initials.
    private static Button Shortcut(RectTransform parent, string name, string word, UiTheme theme)
    {
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject(name, parent.SceneObject), ButtonSkinType.SecondarySquare, ButtonScaleType.Small, theme);
        // Sized after Build so that this width holds; the row's width sum counts on it.
        button.SceneObject.EnsureRectTransform().WithSize(new Vector2(ShortcutWidth, UiTheme.SmallSquareSize.Y));
        // Relies on Build having made a label for this skin; without one this line throws.
        button.labelText!.Text = word;
        return button.SceneObject.GetComponent<Button>()!;
    }
}
