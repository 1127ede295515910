using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Campaign.Leaderboards;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The leaderboards window: the categories of the players' or the alliances' top lists, and one list's ranking stacked
/// over them; Back on the ranking returns to the categories. A player not yet placed in a realm is placed first.
/// </summary>
public sealed partial class LeaderboardPanel : ZorvikMultiStateContentPanel, IContentLoader, IBackgroundImageLoader, ILeaderboardContent
{
    public LeaderboardListPanelState? leaderboardListPanelState { get; set; }

    public LeaderboardViewState? leaderboardViewState { get; set; }

    public AssetReferenceAtlasedSprite? backgroundSpriteRef { get; set; }

    /// <summary>Where each page builds its content.</summary>
    public Transform? content { get; set; }

    /// <summary>The tab of the categories page; null before the page was first set up.</summary>
    public LeaderboardTabType? shownTab => leaderboardListPanelState?.currentTab;

    /// <summary>Opens on the categories of that tab.</summary>
    public void ShowLeaderboardsList(LeaderboardTabType tabType)
    {
        if (leaderboardListPanelState is not { } list)
        {
            return;
        }

        ClearState(false);
        list.Init(Context);
        list.SetCurrentTab(tabType);
        SetNewState(list, true);
    }

    public void ViewLeaderboard(long realmUID, RealmTopListType toplist)
    {
        if (leaderboardViewState is not { } view)
        {
            return;
        }

        view.Init(Context);
        view.Init(realmUID, toplist);
        SetNewState(view, true);
    }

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
        place.RequestFailedEvent += (_, _) => ActivityManager.Close(false);
    }

    public SceneObject? InstantiateLoadingPanel(IContentPanel panel) => null;

    public void ResetLoader()
    {
    }

    public void LoadBackground()
    {
        if (backgroundSpriteRef != null)
        {
            LoadBackgroundSprite(backgroundSpriteRef);
        }
    }

    // A window without a background of its own preloads nothing, rather than a reference that names no sprite.
    public override List<IPanelAssetPreloader>? GetPreloadReferences() =>
        backgroundSpriteRef == null ? [] : [new SpriteAtlasedPreloader(backgroundSpriteRef, Context.AssetTrackers)];

    protected override void PopulateStates(List<PanelState> pageList)
    {
        if (leaderboardListPanelState != null)
        {
            pageList.Add(leaderboardListPanelState);
        }

        if (leaderboardViewState != null)
        {
            pageList.Add(leaderboardViewState);
        }
    }

    protected override PanelState? GetInitialState()
    {
        leaderboardListPanelState?.Init(Context);
        return leaderboardListPanelState;
    }
}
