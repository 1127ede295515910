using System.Numerics;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Particles;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Tutorial.Ui;

public partial class TutorialStructurePopup
{
    public static readonly Vector2 PopupSize = new(160f, 120f);

    /// <summary>
    /// A world-space canvas turned to the camera, at the scale of the structures' own canvases: an accent plate with a
    /// mark, and the indicator rings round it, none of them taking touches.
    /// </summary>
    public static readonly Blueprint<TutorialStructurePopup> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Tutorial Structure Popup", root => Build(root, UiTheme.Default));

    public static TutorialStructurePopup Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(PopupSize.X, PopupSize.Y);
        root.Transform.LocalScale = new Vector3(StructureLevelCanvas.WorldScale);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        root.AddComponent<Billboard>().billboardType = Billboard.BillboardType.Forward;

        // The rings pulse out from just round the plate: the smallest of their pulse, half their box, is the plate
        // and a margin.
        Vector2 around = (PopupSize / 2f) + new Vector2(2f * TutorialIndicator.RingMargin);
        RectTransform effect = UiObjects.Create("Indicator Effect", rect, made => made.Stretch(-around.X, -around.Y, -around.X, -around.Y));
        var rings = new List<TutorialIndicatorCircle>();
        TutorialIndicatorCircle.AddRings(effect, rings, theme.Palette.Accent.WithAlpha(0.6f));

        Image plate = UiObjects.Create<Image>("Popup", rect, image => image.RectTransform.Stretch());
        plate.Color = theme.Palette.Accent;
        plate.RaycastTarget = false;
        CanvasGroup group = plate.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        UiObjects.Create<Label>("Mark", plate.RectTransform, label =>
        {
            label.RectTransform.Stretch();
            label.Text = "!";
            label.FontSize = theme.TextSizes.Title * 2;
            label.Color = theme.Palette.Ink;
            label.Alignment = TextAnchor.MiddleCenter;
        });

        TutorialStructurePopup popup = root.AddComponent<TutorialStructurePopup>();
        popup.uiCanvas = canvas;
        popup.popup = plate.RectTransform;
        popup.popupCanvasGroup = group;
        popup.indicatorEffect = effect.SceneObject;
        popup.Prepare();
        return popup;
    }
}
