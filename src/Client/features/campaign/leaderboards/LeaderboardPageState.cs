using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>A page of the leaderboards window: its content is built in a fresh node on every entry and destroyed on leaving.</summary>
public abstract class LeaderboardPageState : PanelState
{
    public Blueprint<UIStateContainer>? stateContainerBlueprint { get; set; } = LeaderboardStateContainer.Blueprint;

    public UIStateContainer? uiContainer { get; private set; }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        LeaderboardPageContent.Destroy(uiContainer);
        SceneObject.SetActive(true);
        uiContainer = LeaderboardPageContent.Make(stateContainerBlueprint, contentPanel);
        if (uiContainer != null)
        {
            UpdateUI(uiContainer);
        }
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        LeaderboardPageContent.Destroy(uiContainer);
        uiContainer = null;
        OnContentDestroyed();
        SceneObject.SetActive(false);
    }

    /// <summary>Builds the page's content in its fresh node.</summary>
    protected abstract void UpdateUI(UIStateContainer container);

    /// <summary>Forgets the parts of the content just destroyed.</summary>
    protected abstract void OnContentDestroyed();
}
