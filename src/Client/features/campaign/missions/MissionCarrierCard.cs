using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>A chosen carrier's card in the carrier window: a larger portrait with its name and level.</summary>
public sealed class MissionCarrierCard : MissionCarrierElement
{
    public const float CardWidth = 120f;

    public static readonly Blueprint<MissionCarrierCard> CardBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Mission Carrier Card", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = CardWidth;
        size.MinHeight = size.PreferredHeight = CardWidth + 24f;
        root.AddComponent<Image>().Color = UiTheme.Default.Palette.Neutral with { A = 0.4f };
        MissionCarrierCard card = root.AddComponent<MissionCarrierCard>();
        card.hunterIcon = UiObjects.Create<Image>("Portrait", rect, image => image.RectTransform.Stretch(6f, 28f, 6f, 28f));
        card.hunterIcon.PreserveAspect = true;
        card.nameText = WindowParts.Text("Name", rect, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.LowerCenter);
        card.nameText.RectTransform.Stretch(4f, 4f, 4f, 4f);
        card.levelText = WindowParts.Text("Level", rect, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.UpperRight);
        card.levelText.RectTransform.Stretch(6f, 6f, 6f, 6f);
        return card;
    });
}
