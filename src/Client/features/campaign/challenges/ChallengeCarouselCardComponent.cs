using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Cities;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// A challenge's card in the challenge carousel: its name over its milestone tiers (reached by the player's points) or
/// over its ranking's position rewards.
/// </summary>
public sealed class ChallengeCarouselCardComponent : ZorvikContentSubComponent
{
    public const string MilestoneKey = "challenge_card_milestones";
    public const string RankedKey = "challenge_card_ranked";
    public const float Width = 300f;
    public const float Height = 420f;

    public static readonly Blueprint<ChallengeCarouselCardComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Challenge Card", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.Padding = new RectOffset(14, 14, 14, 14);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = Width;
        size.MinHeight = size.PreferredHeight = Height;
        Image border = root.AddComponent<Image>();
        border.Color = UiTheme.Default.Palette.Frame;

        ChallengeCarouselCardComponent card = root.AddComponent<ChallengeCarouselCardComponent>();
        card.border = border;
        card.nameLabel = WindowParts.Title(rect, string.Empty);
        card.captionLabel = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleLeft);
        card.linesContainer = WindowParts.Column("Lines", rect, 6f);
        return card;
    });

    private readonly List<ZorvikContentSubComponent> lines = [];

    public Challenge? challenge { get; set; }

    public ChallengeCardType cardType { get; private set; }

    public ChallengePanel? panel { get; private set; }

    public Image? border { get; set; }

    public Label? nameLabel { get; set; }

    public Label? captionLabel { get; set; }

    public RectTransform? linesContainer { get; set; }

    /// <summary>The tiers of a milestone card, in the bracket's order.</summary>
    public IEnumerable<ChallengeMilestoneTierComponent> tiers => lines.OfType<ChallengeMilestoneTierComponent>();

    /// <summary>The position rewards of a ranked card, in the challenge's order.</summary>
    public IEnumerable<ChallengeRankedPositionComponent> positions => lines.OfType<ChallengeRankedPositionComponent>();

    public void NewInit(ChallengePanel? owner, Challenge shown, ChallengeCardType type)
    {
        panel = owner;
        challenge = shown;
        cardType = type;
        SetContext(owner?.Context);
        if (nameLabel != null)
        {
            nameLabel.Text = LanguageContext.GetServerLanguageEntry(shown.Name) ?? shown.Name ?? string.Empty;
        }

        if (captionLabel != null)
        {
            captionLabel.Text = type == ChallengeCardType.Milestone
                ? LanguageContext.GetScriptText(MilestoneKey, "Milestones")!
                : LanguageContext.GetScriptText(RankedKey, "Ranking rewards")!;
        }

        if (border != null)
        {
            border.Color = ChallengeCardUtils.GetCardBorderColor(this, 0);
        }

        SpawnLines(shown, type);
    }

    private void SpawnLines(Challenge shown, ChallengeCardType type)
    {
        foreach (ZorvikContentSubComponent line in lines)
        {
            Destroy(line.SceneObject);
        }

        lines.Clear();
        if (linesContainer == null)
        {
            return;
        }

        if (type == ChallengeCardType.Ranked)
        {
            foreach (ChallengePositionBonus bonus in shown.GetPositionBonuses())
            {
                ChallengeRankedPositionComponent position = ChallengeRankedPositionComponent.Blueprint.Instantiate(linesContainer.SceneObject);
                position.SceneObject.SetActive(true);
                position.Init(Context, bonus);
                lines.Add(position);
            }

            return;
        }

        long points = Player.GetCurrentPlayer()?.GetChallengeContribution(shown)?.Points ?? 0;
        foreach (ChallengeTier challengeTier in SharedChallengeUtils.GetChallengeBracket(shown)?.GetTiers() ?? [])
        {
            ChallengeMilestoneTierComponent tier = ChallengeMilestoneTierComponent.Blueprint.Instantiate(linesContainer.SceneObject);
            tier.SceneObject.SetActive(true);
            tier.Init(Context, challengeTier, points);
            lines.Add(tier);
        }
    }
}
