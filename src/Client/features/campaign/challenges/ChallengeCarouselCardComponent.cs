using Zorvikar.Client.Data.Events;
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
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// A challenge's card in the challenge carousel: its name and category, its countdown or time, the player's standing
/// over its milestone tiers (reached by the player's points) or its ranking's position rewards, and the claim of a
/// finished challenge. Each part is a container that decides whether it applies; a tap on the card opens its details.
/// </summary>
public sealed partial class ChallengeCarouselCardComponent : ZorvikContentSubComponent
{
    public const string MilestoneKey = "challenge_card_milestones";
    public const string RankedKey = "challenge_card_ranked";
    public const float Width = 300f;
    public const float Height = 620f;

    private readonly List<ZorvikContentSubComponent> lines = [];
    private PlayerEvents? subscribedEvents;

    /// <summary>The player events of the card's challenge, handed to the containers that listen.</summary>
    public event Action<ChallengeEventArgs>? OnChallengeEvent;

    public event Action<AllianceEventArgs>? OnAllianceEvent;

    public Challenge? challenge { get; set; }

    public ChallengeCardType cardType { get; private set; }

    public ChallengePanel? panel { get; private set; }

    public Button? button { get; set; }

    public Image? border { get; set; }

    /// <summary>The card's face inside its border: a finished card's dark face even where the border shows the claim colour.</summary>
    public Image? face { get; set; }

    public Label? nameLabel { get; set; }

    public Label? captionLabel { get; set; }

    public RectTransform? linesContainer { get; set; }

    public SceneObject? bottomContainer { get; set; }

    public ChallengeCardHeaderContainer? headerContainer { get; set; }

    public ChallengeCardCountdownContainer? countdownContainer { get; set; }

    public ChallengeCardActionButtonContainer? actionButtonContainer { get; set; }

    public ChallengeCardTimeContainer? timeContainer { get; set; }

    public ChallengeCardDetailsContainer? detailsContainer { get; set; }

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
        button?.OnClick.RemoveListener(OnClick);
        button?.OnClick.AddListener(OnClick);
        if (border != null)
        {
            border.Color = ChallengeCardUtils.GetCardBorderColor(challenge, 0);
        }

        if (face != null)
        {
            face.Color = ChallengeCardUtils.GetCardFaceColor(challenge, 0);
        }

        SetupModules();
        SpawnLines(shown, type);
        HookEvents();
    }

    public Challenge? GetChallenge() => challenge;

    public ChallengeCardType GetCardType() => cardType;

    /// <summary>Sets every container up again for the card as it stands; each cleans up its earlier set-up first.</summary>
    public void ResetModules() => SetupModules();

    public void SetupModules()
    {
        headerContainer?.Init(this, false);
        countdownContainer?.Init(this, false);
        actionButtonContainer?.Init(this, true);
        timeContainer?.Init(this, false);
        detailsContainer?.Init(this, true);
        bottomContainer?.SetActive(challenge?.IsFuture() != true);
    }

    public void OnClick() => panel?.OpenChallenge(this);

    private void HookEvents()
    {
        if (subscribedEvents != null)
        {
            return;
        }

        bool alliance = challenge?.RequireAlliance == true;
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            if (alliance)
            {
                events.AllianceEvent += FireAllianceEventArgs;
            }
            else
            {
                events.ChallengeEvent += FireChallengeEvent;
            }
        });
    }

    private void FireChallengeEvent(object? sender, ChallengeEventArgs e) => OnChallengeEvent?.Invoke(e);

    private void FireAllianceEventArgs(object? sender, AllianceEventArgs e) => OnAllianceEvent?.Invoke(e);

    protected override void OnDestroy()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= FireAllianceEventArgs;
            subscribedEvents.ChallengeEvent -= FireChallengeEvent;
            subscribedEvents = null;
        }

        base.OnDestroy();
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
