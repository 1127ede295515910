/*
 * Shows the challenge behind one carousel card by handing the card to the expanded view on
 * entering and cleaning that view up on leaving. SetCard has to come before the transition,
 * because it stores the card without refreshing anything, and entering without a card activates
 * the page but leaves the view uninitialised.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The page of one card's challenge: what it is and how long it runs beside the player's standing in it.</summary>
public sealed class ChallengeExpandedViewState : PanelState
{
    public ChallengeCarouselCardComponent? card { get; private set; }

    public ChallengeExpandedViewComponent? expandedChallengeComponent { get; set; }

    public static ChallengeExpandedViewState Build(ChallengeExpandedViewState state)
    {
        state.expandedChallengeComponent = ChallengeExpandedViewComponent.Build(state.SceneObject.EnsureRectTransform());
        return state;
    }

    public void SetCard(ChallengeCarouselCardComponent shown) => card = shown;

    /// <summary>
    /// Null until SetCard has supplied a card, and also when that card holds no challenge.
    /// </summary>
    public Challenge? GetChallenge() => card?.challenge;

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        if (card != null)
        {
            expandedChallengeComponent?.Init(context, this, card);
        }
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        // Stops the one-second countdown, which the Init in OnTransition starts again if the
        // challenge is unfinished.
        expandedChallengeComponent?.CleanUp();
        SceneObject.SetActive(false);
    }

    protected override void SetHeader(bool animate) =>
        zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(ChallengePanel.DetailsHeaderKey, "Challenge details"), animate);
}
