using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap;

public sealed partial class SearchNodeElement
{
    public const float Width = 150f;
    public const float Height = 120f;
    public const float CornerInset = 2f;

    /// <summary>The corner icon is drawn as large as the top bar's currency icons, where a picture's own word reads.</summary>
    public const float CornerSize = HudCurrencyElement.IconSize + 2 * CornerInset;

    // The caption's band (the fade under the name) and the corner keep off the picture, so neither covers what it
    // paints; the picture stands in what is left, left of the corner and above the band.
    public const float CaptionBand = 40f;
    public const float Margin = 4f;
    private const float PictureBottom = CaptionBand + 2f;
    private const float PictureRight = CornerSize + 2 * Margin;

    /// <summary>A button-sized tile: the picture over the fade, the name on its bottom bar, the corner icon at the top right.</summary>
    public static readonly Blueprint<SearchNodeElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Search Node Element", Build);

    private static SearchNodeElement Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Width, Height);
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = Width;
        size.MinHeight = size.PreferredHeight = Height;
        SearchNodeElement element = root.AddComponent<SearchNodeElement>();
        element.backgroundImage = root.AddComponent<Image>();
        element.button = root.AddComponent<Button>();
        element.button.TargetGraphic = element.backgroundImage;

        element.locationImage = Decoration<Image>("Location Image", rect, r => r.Stretch(8f, PictureBottom, PictureRight, 8f));
        element.locationImage.PreserveAspect = true;
        element.bottomFade = Decoration<Image>("Bottom Fade", rect, r => r.WithAnchors(Vector2.Zero, new Vector2(1f, 0f)).WithPivot(new Vector2(0.5f, 0f)).WithSize(0f, CaptionBand));
        element.bottomFade.Color = new Color(0f, 0f, 0f, 0.35f);
        element.bottomBar = Decoration<Image>("Bottom Bar", rect, r => r.WithAnchors(Vector2.Zero, new Vector2(1f, 0f)).WithPivot(new Vector2(0.5f, 0f)).WithSize(0f, 4f));
        element.text = UiObjects.Create<Label>("Text", rect, label => label.RectTransform.WithAnchors(Vector2.Zero, new Vector2(1f, 0f)).WithPivot(new Vector2(0.5f, 0f))
            .WithSize(0f, 30f).WithPosition(new Vector2(0f, 4f)));
        UiTheme.Default.BodyStyle().ApplyTo(element.text);
        element.text.Alignment = TextAnchor.MiddleCenter;
        element.text.RaycastTarget = false;
        element.resourceBackground = Decoration<Image>("Resource Background", rect, r => r.WithAnchors(Vector2.One, Vector2.One).WithPivot(Vector2.One)
            .WithSize(CornerSize, CornerSize).WithPosition(new Vector2(-Margin, -Margin)));
        element.resourceBackground.Color = new Color(0f, 0f, 0f, 0.5f);
        element.resourceIcon = Decoration<Image>("Resource Icon", element.resourceBackground.RectTransform, r => r.Stretch(CornerInset, CornerInset, CornerInset, CornerInset));
        element.resourceIcon.PreserveAspect = true;
        return element;
    }

    // Decorations sit on the tile by anchors; none takes the pointer, which is the tile's button's.
    private static T Decoration<T>(string name, RectTransform parent, Action<RectTransform> place)
        where T : Graphic, new()
    {
        T graphic = UiObjects.Create<T>(name, parent, created => place(created.RectTransform));
        graphic.RaycastTarget = false;
        return graphic;
    }
}
