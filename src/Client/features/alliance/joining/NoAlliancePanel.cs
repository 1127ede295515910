using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>
/// The window of a player without an alliance: the recommended alliances with the search, and the creation of one.
/// A player not yet placed in a realm is placed first; a placement that fails closes the window.
/// </summary>
public sealed partial class NoAlliancePanel : ZorvikMultiContentPanel, IContentLoader, IRecommendedAlliancesContent
{
    public const string header = "no_alliance_panel_header";
    public const int CreateTab = 0;
    public const int RecommendedTab = 1;

    public RecommendedAlliancesState? recommendedAlliancesState { get; set; }

    public CreateAllianceState? createAllianceState { get; set; }

    public FlexibleTabContainer? tabContainer { get; set; }

    /// <summary>Whether the panel was set to show the recommended alliances.</summary>
    public bool showingRecommended => currentState != null && currentState == recommendedAlliancesState;

    public void ShowRecommendedPanel() => Show(recommendedAlliancesState, RecommendedTab);

    public void ShowCreatePanel() => Show(createAllianceState, CreateTab);

    public override bool HasBack() => true;

    public override bool Back() => false;

    public override IContentLoader? GetContentLoader() => this;

    public bool RequiresLoading() => Player.GetCurrentPlayer() is { } player && !player.RealmUidObject.HasUniqueId;

    /// <summary>Places the player's city; the window shows once placed, and closes when the placement fails.</summary>
    public void Load(LoadCompleteEvent? onComplete)
    {
        var place = new CityPlaceTask();
        if (!place.Execute())
        {
            onComplete?.Invoke();
            return;
        }

        place.RequestReceivedEvent += (_, _) => onComplete?.Invoke();
        place.RequestFailedEvent += (_, _) => ActivityManager.Close(true);
    }

    public SceneObject? InstantiateLoadingPanel(IContentPanel panel) => null;

    public void ResetLoader()
    {
    }

    protected override void SetInitialState()
    {
        recommendedAlliancesState?.SetContentPanel(this);
        createAllianceState?.SetContentPanel(this);
        zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(header, "Alliances"), false);
    }

    private void Show(PanelState? state, int tab)
    {
        if (state == null)
        {
            return;
        }

        state.Init(Context);
        tabContainer?.SetEnabledTab(tab);
        SetCurrentState(state, false);
    }
}
