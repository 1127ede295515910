/*
 * Fills a horizontal scroll view with challenge cards and brings the first active challenge to its
 * left edge. Init stores the owning panel, rebuilds the cards from the current player's challenges
 * and then asks for the scroll. The scroll runs as a routine that waits for the end of the frame,
 * and scrollCadence marks it as pending so that a second request is ignored. OnEnable asks again,
 * which covers cards spawned while the view was inactive.
 */
using System.Collections;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The sideways carousel of challenge cards: the past challenges (the latest claimable nearest the running ones),
/// then the running ones, then those to come, each as a milestone card and, unless its ranking is hidden, a ranked
/// card; it scrolls to the first running challenge whenever it is shown.
/// </summary>
public sealed class ChallengesOverviewScrollview : ZorvikContentSubComponent
{
    public Blueprint<ChallengeCarouselCardComponent>? challengeCardBlueprint { get; set; } = ChallengeCarouselCardComponent.Blueprint;

    public Transform? cardsTransform { get; set; }

    public ScrollRect? scrollRect { get; set; }

    /// <summary>
    /// The spawned card objects in display order; FocusToActiveChallenge relies on that order to
    /// find the first active one.
    /// </summary>
    public List<SceneObject> components { get; } = [];

    public ChallengePanel? panel { get; private set; }

    public Routine? scrollCadence { get; private set; }

    public void Init(AssetTrackerSet? assetTrackers, ChallengePanel owner)
    {
        panel = owner;
        if (Player.GetCurrentPlayer()?.NetworkChallenges is not { } challenges)
        {
            return;
        }

        SpawnChallenges(challenges);
        FocusToActiveChallenge();
    }

    public void SpawnChallenges(PlayerChallenges challenges)
    {
        foreach (SceneObject card in components)
        {
            Destroy(card);
        }

        components.Clear();
        // The sorter gets a fresh list, so the player's own collection keeps its order. The result
        // is walked from the end: three sorted challenges are spawned third, second, first, which
        // puts the first one next to the active cards.
        List<Challenge?> past = SharedChallengeUtils.SortPastChallenges([.. challenges.PastChallenges]) ?? [];
        for (int i = past.Count - 1; i >= 0; i--)
        {
            if (past[i] is { } challenge)
            {
                SpawnChallengeCard(panel, challenge);
            }
        }

        challenges.ActiveChallenges.ForEach(challenge => SpawnChallengeCard(panel, challenge));
        challenges.FutureChallenges.ForEach(challenge => SpawnChallengeCard(panel, challenge));
    }

    public void SpawnChallengeCard(ChallengePanel? owner, Challenge challenge)
    {
        Spawn(owner, challenge, ChallengeCardType.Milestone);
        // Two challenges, one of them with a hidden top list, give three cards.
        if (!challenge.HiddenTopList)
        {
            Spawn(owner, challenge, ChallengeCardType.Ranked);
        }
    }

    /// <summary>Scrolls to the first running challenge's card; a request while a scroll is under way is dropped.</summary>
    public void FocusToActiveChallenge()
    {
        if (components.Count == 0 || !IsActiveAndEnabled || scrollCadence != null)
        {
            return;
        }

        // A card without a component or challenge compares as not active. The match is the
        // challenge's milestone card, since that is spawned before its ranked one.
        SceneObject? first = components.Find(card => card.GetComponent<ChallengeCarouselCardComponent>()?.challenge?.IsActive() == true);
        if (first?.GetComponent<RectTransform>() is { } rect)
        {
            scrollCadence = StartRoutine(ScrollToObject(rect));
        }
    }

    public IEnumerator ScrollToObject(RectTransform rect)
    {
        yield return new WaitForEndOfFrame();
        // The card may have been destroyed during the wait, for example by a new SpawnChallenges;
        // the scroll is then skipped, but the field below is still cleared so later requests get
        // through.
        if (scrollRect != null && IsAlive(rect))
        {
            EngineUIUtils.ScrollToObject(scrollRect, rect, FocusLocation.Left, false);
        }

        scrollCadence = null;
    }

    protected override void OnEnable() => FocusToActiveChallenge();

    /// <summary>
    /// A scroll cut off by hiding the view doesn't reach its own reset, and a leftover value would
    /// make the next OnEnable drop its request.
    /// </summary>
    protected override void OnDisable() => scrollCadence = null;

    private void Spawn(ChallengePanel? owner, Challenge challenge, ChallengeCardType type)
    {
        if (challengeCardBlueprint == null || cardsTransform == null)
        {
            return;
        }

        ChallengeCarouselCardComponent card = challengeCardBlueprint.Instantiate(cardsTransform.SceneObject);
        card.SceneObject.SetActive(true);
        card.NewInit(owner, challenge, type);
        components.Add(card.SceneObject);
    }
}
