using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The challenges window's content: the carousel of the player's past, running and coming challenges, a card's details
/// stacked over it and the challenge's ranking over those. Back returns to the page beneath.
/// </summary>
public partial class ChallengePanel : ZorvikMultiStateContentPanel, IReadiedContent
{
    /// <summary>How many times the panel was prepared to be shown.</summary>
    public int initCount { get; private set; }

    public ChallengeOverviewState? carouselState { get; set; }

    public ChallengeExpandedViewState? viewChallengeState { get; set; }

    public ChallengeExpandedLeaderboardState? expandedLeaderboardState { get; set; }

    /// <summary>The carousel of the overview page.</summary>
    public ChallengesOverviewScrollview? carousel => carouselState?.ChallengesOverview;

    /// <summary>Prepares the panel before its window is shown: the carousel of the challenges the player has now.</summary>
    public virtual void Init()
    {
        initCount++;
        ClearState(false);
        OpenCarousel();
    }

    public void OpenCarousel()
    {
        if (carouselState == null)
        {
            return;
        }

        carouselState.Init(Context);
        SetNewState(carouselState, true);
    }

    /// <summary>Opens the card's details; a card calls it when tapped.</summary>
    public void OpenChallenge(ChallengeCarouselCardComponent card)
    {
        if (viewChallengeState == null)
        {
            return;
        }

        viewChallengeState.SetCard(card);
        viewChallengeState.Init(Context);
        SetNewState(viewChallengeState, true);
    }

    public void OpenLeaderboard(Challenge challenge)
    {
        if (expandedLeaderboardState == null)
        {
            return;
        }

        expandedLeaderboardState.Init(Context, challenge);
        SetNewState(expandedLeaderboardState, true);
    }

    protected override void PopulateStates(List<PanelState> pageList)
    {
        foreach (PanelState? state in new PanelState?[] { carouselState, viewChallengeState, expandedLeaderboardState })
        {
            if (state != null)
            {
                pageList.Add(state);
            }
        }
    }

    protected override PanelState? GetInitialState() => carouselState;
}
