using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

public sealed partial class SoftTutorialIndicatorOverlay
{
    /// <summary>The pointer's press area, centred on the point it shows.</summary>
    public static new readonly Vector2 IndicatorSize = new(120f, 120f);

    // Large enough to lie over a window's own close button, which the blocker keeps from being pressed meanwhile.
    public static readonly Vector2 ResetButtonSize = new(72f, 72f);

    public const float ResetButtonMargin = 6f;

    /// <summary>The icons atlas's picture on the reset button, which abandons the guide.</summary>
    public const string ResetSprite = "guide_cancel";

    /// <summary>
    /// A blocker over the whole tutorial layer that draws nothing (off until a step switches it on), the pointer's
    /// slot with its press area in a group that lets touches through until a control is mimicked, and the reset
    /// button in the top-right corner.
    /// </summary>
    public static new readonly Blueprint<SoftTutorialIndicatorOverlay> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Soft Tutorial Indicator Overlay", root => Build(root, UiTheme.Default));

    public static SoftTutorialIndicatorOverlay Build(SceneObject root, UiTheme theme)
    {
        root.EnsureRectTransform().Stretch();
        Touchable blocker = root.AddComponent<Touchable>();
        blocker.RaycastTarget = false;

        // Anchored at the lower-left corner, so that a 3D target's canvas point is the slot's anchored position.
        RectTransform slot = UiObjects.Create("Indicator", root.Transform, r => r.Centre(Vector2.Zero, IndicatorSize));
        CanvasGroup group = slot.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        group.BlocksRaycasts = false;
        Button press = Touchable.CreateButton("Press Area", slot, r => r.Centre(new Vector2(0.5f, 0.5f), IndicatorSize));

        Image resetFrame = UiObjects.Create<Image>("Reset Button", root.Transform, image =>
            image.RectTransform.Centre(Vector2.One, ResetButtonSize, new Vector2(-ResetButtonMargin - (ResetButtonSize.X / 2f), -ResetButtonMargin - (ResetButtonSize.Y / 2f))));
        resetFrame.Color = theme.Palette.Frame;
        Image resetMark = UiObjects.Create<Image>("Mark", resetFrame.RectTransform, image => image.RectTransform.Stretch(20f, 20f, 20f, 20f));
        resetMark.RaycastTarget = false;
        Button reset = resetFrame.SceneObject.AddComponent<Button>();
        reset.TargetGraphic = resetFrame;

        SoftTutorialIndicatorOverlay overlay = root.AddComponent<SoftTutorialIndicatorOverlay>();
        overlay.touchable = blocker;
        overlay.indicatorTransform = slot;
        overlay.indicatorGroup = group;
        overlay.button = press;
        overlay.resetButton = reset;
        reset.OnClick.AddListener(overlay.OnResetButtonClick);
        NamedIcons.Show(overlay, resetMark, ResetSprite, () => LanguageContext.GetScriptText("cancel_text", "Cancel"));
        resetFrame.SceneObject.SetActive(false);
        return overlay;
    }
}
