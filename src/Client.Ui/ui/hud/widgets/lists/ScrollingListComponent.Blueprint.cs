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
    /// <summary>A card: its picture over the whole face, the name along the top and the countdown under it; the face is the button.</summary>
    public static readonly Blueprint<ScrollingListComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Scrolling List Card", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().WithSize(CarouselParts.CarouselSize);
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Neutral;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        root.AddComponent<LayoutElement>();
        Image picture = UiObjects.Create<Image>("Picture", rect, image => image.RectTransform.Stretch());
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Enabled = false;
        Label name = UiObjects.Create<Label>("Name", rect, label => label.RectTransform.Stretch(CarouselParts.ArrowWidth + 12f, 24f, CarouselParts.ArrowWidth + 12f, 96f));
        theme.OptionStyle().ApplyTo(name);
        name.Alignment = TextAnchor.UpperCenter;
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
