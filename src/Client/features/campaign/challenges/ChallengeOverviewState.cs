/*
 * Builds the page that holds the sideways scrolling challenge cards and refills it on entering.
 * Build places the carousel component on the scroll view's own object and points it at the scroll
 * content, where the cards go; OnTransition then passes it the asset trackers and the owning
 * panel.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The carousel page: its cards are made again each time the page is entered.</summary>
public sealed class ChallengeOverviewState : PanelState
{
    public ChallengesOverviewScrollview? ChallengesOverview { get; set; }

    public static ChallengeOverviewState Build(ChallengeOverviewState state)
    {
        RectTransform rect = state.SceneObject.EnsureRectTransform();
        ResearchParts.Column(state.SceneObject, 8f, TextAnchor.MiddleLeft).ChildForceExpandWidth = true;
        // The scroll area is 24 taller than a card, so a whole card fits in its height.
        ScrollRect scroll = ResearchParts.SidewaysScroll("Challenges", rect, ChallengeCarouselCardComponent.Height + 24f);
        ChallengesOverviewScrollview carousel = scroll.SceneObject.AddComponent<ChallengesOverviewScrollview>();
        (carousel.scrollRect, carousel.cardsTransform) = (scroll, scroll.Content);
        state.ChallengesOverview = carousel;
        return state;
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        // In a panel of another type the page is still activated, but the carousel is not filled.
        if (contentPanel is ChallengePanel panel)
        {
            ChallengesOverview?.Init(context?.AssetTrackers, panel);
        }
    }

    /// <summary>
    /// The cards stay in place while the page is hidden; the next entry's Init deals with them.
    /// </summary>
    protected override void OnTransitionOut(PanelState? nextState, bool animate) => SceneObject.SetActive(false);

    protected override void SetHeader(bool animate) =>
        zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(ChallengePanel.HeaderKey, "Challenges"), animate);
}
