using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Lists;

public partial class ScrollingListComponent
{
    private const float NameBandHeight = 40f;

    /// <summary>A card: the name on a band along the top, its picture filling the face under the band and the countdown over the picture; the face is the button.</summary>
    public static readonly Blueprint<ScrollingListComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Scrolling List Card", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().WithSize(CarouselParts.CarouselSize);
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Neutral;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        root.AddComponent<LayoutElement>();
        // Under the band, not behind it: a challenge's art drawn over the whole face lost its top to the band.
        Image picture = UiObjects.Create<Image>("Picture", rect, image => image.RectTransform.Stretch(top: NameBandHeight));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Enabled = false;
        // The name reads on a dark band across the card's top, whatever the art.
        Image band = UiObjects.Create<Image>("Name Band", rect, image => image.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -NameBandHeight), Vector2.Zero));
        band.Color = theme.Palette.Backdrop with { A = 0.8f };
        band.RaycastTarget = false;
        Label name = UiObjects.Create<Label>("Name", band.RectTransform, label => label.RectTransform.Stretch(CarouselParts.ArrowWidth + 12f, 0f, CarouselParts.ArrowWidth + 12f, 0f));
        theme.OptionStyle().ApplyTo(name);
        name.Alignment = TextAnchor.MiddleCenter;
        name.RaycastTarget = false;
        Label timer = UiObjects.Create<Label>("Timer", rect, label => label.RectTransform.Stretch(CarouselParts.ArrowWidth + 12f, 88f, CarouselParts.ArrowWidth + 12f, 48f));
        theme.OptionStyle().ApplyTo(timer);
        timer.Alignment = TextAnchor.MiddleCenter;
        timer.RaycastTarget = false;

        ScrollingListComponent card = root.AddComponent<ScrollingListComponent>();
        card.componentImage = picture;
        card.componentButton = button;
        card.componentNameText = name;
        card.timertext = timer;
        return card;
    }, startsActive: true, size: CarouselParts.CarouselSize);
}
