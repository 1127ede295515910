using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Windows;

/// <summary>One rank reward tier of a season: its reward icon beside the rank, or the range of ranks, it rewards.</summary>
public class RankRewardTierElement : ZorvikContentSubComponent
{
    public const string RangeSeparator = " - ";

    /// <summary>The word before the tier's rank or ranks: a bare "1" or "2 - 3" beside a reward said nothing of what it counted.</summary>
    public const string RankCaptionKey = "territory_season_tier_rank";
    public const string RankCaptionFallback = "Rank";

    public static readonly Blueprint<RankRewardTierElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rank Reward Tier", root => Build(root, UiTheme.Default));

    /// <summary>The rewards' atlas and its picture of a reward cache, which each tier shows for what it rewards.</summary>
    public const string RewardsAtlas = "23837cbc2f276b92fe3a498568bdbebb";
    public const string RewardSprite = "cache";

    /// <summary>Set on the blueprint with its picture; the code leaves it as it is.</summary>
    public Image? rewardIconImage { get; private set; }

    /// <summary>The blueprint's picture of the tier's reward, drawn in <see cref="rewardIconImage"/>.</summary>
    public AssetReferenceAtlasedSprite? rewardIconSprite { get; private set; }

    public Label? rankNumberText { get; private set; }

    public void Init(IPanelContext? panelContext, int rank)
    {
        SetContext(panelContext);
        ShowIcon();
        SetRank(SharedTextUtils.ToString(rank));
    }

    public void Init(IPanelContext? panelContext, int minRank, int maxRank)
    {
        SetContext(panelContext);
        ShowIcon();
        SetRank(SharedTextUtils.ToString(minRank) + RangeSeparator + SharedTextUtils.ToString(maxRank));
    }

    private void ShowIcon()
    {
        if (rewardIconImage != null && rewardIconSprite != null && rewardIconImage.Sprite == null)
        {
            // The tier's reward icon reads the word its rewards are headed by.
            PlaceholderWords.Current.NameSprite(RewardSprite, () => LanguageContext.GetScriptText("rewards_header_text", null));
            // Hidden until its picture has come: the window opened from the region map showed a plain square before it.
            rewardIconImage.Enabled = false;
            LoadSprite(rewardIconSprite, rewardIconImage);
        }
    }

    private void SetRank(string text)
    {
        if (rankNumberText != null)
        {
            rankNumberText.Text = text;
        }
    }

    private static RankRewardTierElement Build(SceneObject root, UiTheme theme)
    {
        root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildForceExpandWidth = false;
        root.AddComponent<LayoutElement>().PreferredHeight = 40f;
        Image icon = UiObjects.Create<Image>("Reward Icon", root.Transform, image => image.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 40f);
        icon.RaycastTarget = false;
        Label caption = UiObjects.Create<Label>("Rank Caption", root.Transform);
        theme.BodyStyle().ApplyTo(caption);
        caption.Text = LanguageContext.GetScriptText(RankCaptionKey, RankCaptionFallback) ?? RankCaptionFallback;
        caption.Alignment = TextAnchor.MiddleLeft;
        caption.RaycastTarget = false;
        Label rank = UiObjects.Create<Label>("Rank", root.Transform);
        theme.BodyStyle().ApplyTo(rank);
        rank.Alignment = TextAnchor.MiddleLeft;
        rank.RaycastTarget = false;

        RankRewardTierElement element = root.AddComponent<RankRewardTierElement>();
        element.rewardIconImage = icon;
        element.rewardIconSprite = new AssetReferenceAtlasedSprite(RewardsAtlas, RewardSprite);
        element.rankNumberText = rank;
        return element;
    }
}
