/*
 * Fills a paging carousel with a player's challenges. Start calls UpdateCards, which empties the
 * inherited card and dot lists, takes a merged selection from GetChallenges and creates a card and
 * a dot for each entry. Paging, inherited from HudScrollingListBase, is started only with two or
 * more cards. The selection is read from the current player's NetworkChallenges at each call, and
 * a missing player or list gives no cards rather than an error.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Lists;

/// <summary>The carousel of the player's running challenges followed by the coming ones, five at most; a card opens the challenges.</summary>
public partial class HudEventContainer : HudScrollingListBase
{
    public const int CardCount = 5;

    // One callback for every card: it opens the same window whichever card was tapped.
    private static readonly Action OpenChallenges = () =>
    {
        if (WindowFactory.Instance?.GetChallengesWindow() is not { } window || ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        // Content that is not IReadiedContent leaves the window unopened; otherwise Init runs
        // before Show, so the panel is set up by the time it appears.
        if (window.GetContentPanel() is IReadiedContent panel)
        {
            panel.Init();
            ActivityManager.Show(window, true);
        }
    };

    public void UpdateCards()
    {
        // Clearing comes first because both create calls append to the inherited lists, so a
        // second fill would otherwise add to the old one.
        ClearScrollingComponents();
        List<Challenge> challenges = GetChallenges(CardCount);
        for (int i = 0; i < challenges.Count; i++)
        {
            CreateComponent(challenges[i]);
            CreateScrollIndicator(i);
        }
    }

    /// <summary>The running challenges in their order, then the coming ones in start order, until <paramref name="returnCount"/> are taken.</summary>
    public List<Challenge> GetChallenges(int returnCount)
    {
        var taken = new List<Challenge>(returnCount);
        // Nulls are skipped without using up a place: with 3 running, 4 coming and a count of 5,
        // the result is the 3 running and the first 2 coming.
        foreach (Challenge? challenge in GetActiveChallenges().Concat(GetFutureChallenges()))
        {
            if (taken.Count >= returnCount)
            {
                break;
            }

            if (challenge != null)
            {
                taken.Add(challenge);
            }
        }

        return taken;
    }

    public List<Challenge> GetActiveChallenges() => GetPlayerChallenges()?.ActiveChallenges is { } active ? [.. active] : [];

    /// <summary>
    /// The list is copied before ordering, so the player's own list is not the one passed on.
    /// </summary>
    public List<Challenge> GetFutureChallenges() =>
        GetPlayerChallenges()?.FutureChallenges is { Count: > 0 } future ? SharedChallengeUtils.OrderChallenges([.. future], false) : [];

    public PlayerChallenges? GetPlayerChallenges() => Player.GetCurrentPlayer()?.NetworkChallenges;

    /// <summary>
    /// The short name is used unless it is null or empty; when the language lookup gives null, the
    /// untranslated name is shown instead.
    /// </summary>
    public string GetChallengeName(Challenge challenge) =>
        LanguageContext.GetServerLanguageEntry(string.IsNullOrEmpty(challenge.ShortName) ? challenge.Name : challenge.ShortName)
        ?? (string.IsNullOrEmpty(challenge.ShortName) ? challenge.Name : challenge.ShortName) ?? string.Empty;

    public void CreateComponent(Challenge challenge)
    {
        if (componentBlueprint == null || componentContainer == null)
        {
            return;
        }

        ScrollingListComponent card = EngineUtils.Instantiate<ScrollingListComponent>(componentBlueprint, componentContainer, true);
        card.Init(this, GetChallengeName(challenge), null, OpenChallenges);
        // This has to follow Init, which sets the null sprite it was given and disables the image.
        SpriteResourceUtils.LoadChallengeSprite(card, challenge, card.componentImage, AddressableUtils.GetSceneAssetTrackers(false), true);
        listComponents.Add(card);
    }

    protected override void Start()
    {
        UpdateCards();
        if (listComponents.Count > 1)
        {
            StartScrollingComponents();
        }
    }
}
