using System.Numerics;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>A chosen carrier's card in the carrier window: a larger portrait with its name, level and rank stars.</summary>
public sealed class MissionCarrierCard : MissionCarrierElement
{
    public const float CardWidth = 120f;
    public const float StarsHeight = 20f;
    public const float LineHeight = 24f;
    /// <summary>The opacity of a star for a rank not yet reached: it keeps its place, dimmed, so the card shows how far the carrier can go.</summary>
    public const float UnlitStarAlpha = 0.25f;
    public const string NoStarsWarning = "Rank Icon asset reference is null or invalid for Mission Carrier Card!";

    public static float CardHeight => CardWidth + LineHeight + StarsHeight;

    public static readonly Blueprint<MissionCarrierCard> CardBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Mission Carrier Card", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = CardWidth;
        size.MinHeight = size.PreferredHeight = CardHeight;
        root.AddComponent<Image>().Color = UiTheme.Default.Palette.Neutral with { A = 0.4f };
        MissionCarrierCard card = root.AddComponent<MissionCarrierCard>();
        card.levelText = HudParts.Text(rect, "Level", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleRight,
            r => r.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(6f, -LineHeight), new Vector2(-6f, -2f)));
        card.hunterIcon = UiObjects.Create<Image>("Portrait", rect, image => image.RectTransform.Stretch(6f, LineHeight + StarsHeight + 4f, 6f, LineHeight));
        card.hunterIcon.PreserveAspect = true;
        card.hunterRankTransform = WindowParts.Row("Rank", rect, 2f, TextAnchor.MiddleCenter)
            .Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(4f, LineHeight + 2f), new Vector2(-4f, LineHeight + 2f + StarsHeight));
        card.rankIconBlueprintReference = CarrierStars.StarBlueprint;
        card.nameText = HudParts.Text(rect, "Name", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter,
            r => r.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(4f, 2f), new Vector2(-4f, LineHeight)));
        return card;
    });

    public Blueprint<TogglableIconComponent>? rankIconBlueprintReference { get; set; }

    public RectTransform? hunterRankTransform { get; set; }

    /// <summary>The star template of the first draw, kept for the card's life.</summary>
    public Blueprint<TogglableIconComponent>? rankIconBlueprintInstance { get; private set; }

    public List<TogglableIconComponent> iconComponents { get; } = [];

    /// <summary>The portrait, name and level, then one star per rank the carrier can reach, lit up to its rank and dim beyond it.</summary>
    public override void Init(IPanelContext? context, Carrier carrier)
    {
        base.Init(context, carrier);
        if (rankIconBlueprintReference == null)
        {
            LogUtils.LogWarning(NoStarsWarning);
            return;
        }

        rankIconBlueprintInstance ??= rankIconBlueprintReference;
        CarrierStars.Rebuild(iconComponents, rankIconBlueprintInstance, hunterRankTransform?.SceneObject, carrier.Rank, carrier.GetMaxRank());
        // The shared star switches an unlit star fully off; here it stays, dimmed.
        for (int i = Math.Max(carrier.Rank, 0); i < iconComponents.Count; i++)
        {
            if (iconComponents[i].image is { IsDestroyed: false } star)
            {
                star.SetAlpha(UnlitStarAlpha);
            }
        }
    }
}
