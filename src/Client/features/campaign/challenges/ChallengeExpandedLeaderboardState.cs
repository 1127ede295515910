/*
 * Builds a fresh ranking list under the page's column on entering and destroys it on leaving. The
 * challenge has to be set through Init before OnTransition runs, or the page opens without a list.
 * The list requests and draws the ranking itself; this page keeps the reference it needs to
 * destroy it.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>A challenge's ranking page: the ranking list is built, and its ranking fetched, each time the page is entered.</summary>
public sealed class ChallengeExpandedLeaderboardState : PanelState
{
    public Blueprint<ChallengeLeaderboardPositionContainer>? challengeLeaderboardPositionContainerRef { get; set; } = ChallengeLeaderboardPositionContainer.Blueprint;

    public Challenge? challenge { get; private set; }

    /// <summary>The list of the page while it is shown.</summary>
    public ChallengeLeaderboardPositionContainer? challengeLeaderboardPositioncontainer { get; private set; }

    public RectTransform? pageTransform { get; private set; }

    public static ChallengeExpandedLeaderboardState Build(ChallengeExpandedLeaderboardState state)
    {
        state.pageTransform = WindowParts.PaddedColumn(state.SceneObject, 12f, 8f);
        return state;
    }

    /// <summary>
    /// Stores the challenge for later; the list is not built until OnTransition.
    /// </summary>
    public void Init(IPanelContext? panelContext, Challenge shown)
    {
        Init(panelContext);
        challenge = shown;
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        // Comes before the checks, so entering twice in a row cannot stack two lists, and a page
        // without a challenge does not keep an old one.
        DestroyList();
        if (challenge == null || pageTransform == null || challengeLeaderboardPositionContainerRef == null)
        {
            return;
        }

        challengeLeaderboardPositioncontainer = challengeLeaderboardPositionContainerRef.Instantiate(pageTransform.SceneObject);
        challengeLeaderboardPositioncontainer.SceneObject.SetActive(true);
        // This starts the request. The container is new, so its in-flight flag is still false and
        // an earlier request cannot hold this one back.
        challengeLeaderboardPositioncontainer.Init(context, challenge);
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        DestroyList();
        SceneObject.SetActive(false);
    }

    protected override void SetHeader(bool animate) =>
        zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(ChallengePanel.DetailsHeaderKey, "Challenge details"), animate);

    // A ranking that answers after the page was left finds its list gone and is not shown.
    private void DestroyList()
    {
        if (challengeLeaderboardPositioncontainer != null)
        {
            EngineUtils.SafeDestroy(challengeLeaderboardPositioncontainer.SceneObject);
            // Clearing the reference makes a second call do nothing, as when the page is left and
            // then entered again.
            challengeLeaderboardPositioncontainer = null;
        }
    }
}
