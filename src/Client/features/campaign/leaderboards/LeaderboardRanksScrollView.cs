/*
 * Shows one realm top list by asking the session's cache for its container and building the page
 * from it. Init stores the realm and list, then SetLeaderboards either builds at once, when the
 * container already holds the ranking, or subscribes to the container and lets OnToplistAvailable
 * build it later. Both paths set position and listedAlliances before SpawnTopComponents, which
 * passes them to the own-rank block, and spawn the rows last. The subscription lasts until another
 * wait replaces it or the page is destroyed.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Session;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.TopLists;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>The ranking page of one realm top list: fetched through the session's top-list cache, built when it arrives.</summary>
public sealed partial class LeaderboardRanksScrollView : BaseLeaderboardPositionContainer
{
    /// <summary>
    /// The container whose events this page is subscribed to, kept so that the handlers are removed
    /// from that same object; null when not waiting.
    /// </summary>
    private LeaderboardContainer? waitedOn;
    /// <summary>
    /// The node of whichever block stands on top, own rank or other realm, so DestroyTop need not
    /// tell them apart.
    /// </summary>
    private SceneObject? topBlock;

    // The alliances of the ranking shown: the own-rank block reads its alliance's figure from the same answer as its row.
    private List<AllianceRecord>? listedAlliances;

    public Blueprint<OtherRegionLeaderboardHeader>? otherRegionLeaderboardBlueprint { get; set; } = OtherRegionLeaderboardHeader.Blueprint;

    public long realmUID { get; private set; }

    public RealmTopListType topList { get; private set; }

    /// <summary>The player's own position in the list, 1-based (0 when the list does not hold it).</summary>
    public int position { get; private set; }

    /// <summary>The own-rank block of the last delivery; none on another realm's list or before the first.</summary>
    public MyLeaderboardRankComponent? MyRank { get; private set; }

    public OtherRegionLeaderboardHeader? OtherRegion { get; private set; }

    public void Init(IPanelContext? panelContext, long realmUID, RealmTopListType topList)
    {
        SetContext(panelContext);
        (this.realmUID, this.topList) = (realmUID, topList);
        SetLeaderboards();
    }

    public override void SetLeaderboards()
    {
        if (GameSession.GetCurrentSession() is not { } session)
        {
            return;
        }

        LeaderboardContainer container = session.GetTopListCache().GetContainer(topList, TopListSystemCache.RefreshSeconds);
        // The container counts from 0, so its 0 becomes position 1 and a -1 becomes 0, the value
        // for a list without the player.
        position = container.GetPosition() + 1;
        bool alliances = SharedRealmTopListsUtils.IsAllianceTopList(topList);
        // The result only decides between building now and waiting; the rows are read from the
        // container again in SpawnFrom.
        object? held = alliances ? container.LookupAllianceToplist(realmUID) : container.LookupPlayerToplist(realmUID);
        if (held != null)
        {
            listedAlliances = container.GetAlliances();
            SpawnTopComponents();
            SpawnFrom(container);
            return;
        }

        Wait(container);
    }

    public void OnToplistAvailable(object? sender, RetrievedEventArgs<LeaderboardContainer> e)
    {
        // An answer can arrive after the page is gone or has moved to another top list; both cases
        // are dropped before anything is built.
        if (IsDestroyed || sender is not LeaderboardContainer container || container.GetToplistType() != topList)
        {
            return;
        }

        // Read again because the value taken in SetLeaderboards dates from before the ranking
        // arrived.
        position = container.GetPosition() + 1;
        listedAlliances = container.GetAlliances();
        SpawnTopComponents();
        SpawnFrom(container);
    }

    /// <summary>The fetch was refused: the list says so in place of its rows.</summary>
    public void OnToplistFailed(object? sender, RetrievedEventArgs<LeaderboardContainer> e)
    {
        if (IsDestroyed || sender is not LeaderboardContainer container || container.GetToplistType() != topList)
        {
            return;
        }

        // Rows of an earlier delivery go before the notice takes their place; the block and header
        // on top are not removed here.
        ClearRows();
        ShowEmpty(FailedKey, "The ranking could not be loaded.");
    }

    /// <summary>The own rank on the player's realm, else the realm's name; then the column header. A second delivery replaces both.</summary>
    public override void SpawnTopComponents()
    {
        if (Player.GetCurrentPlayer() is not { } player || topContainer == null)
        {
            return;
        }

        // Must run before anything is created, as the assignments below overwrite the references
        // it needs to find the old nodes.
        DestroyTop();
        if (realmUID == player.GetRealmUid())
        {
            if (myRankComponentBlueprint != null)
            {
                MyRank = myRankComponentBlueprint.Instantiate(topContainer.SceneObject);
                MyRank.SceneObject.SetActive(true);
                MyRank.Init(Context, position, topList, this, listedAlliances);
                topBlock = MyRank.SceneObject;
            }
        }
        else if (otherRegionLeaderboardBlueprint != null)
        {
            OtherRegion = otherRegionLeaderboardBlueprint.Instantiate(topContainer.SceneObject);
            OtherRegion.SceneObject.SetActive(true);
            if (GameSession.GetCurrentSession()?.GetRealmController() is { } realms)
            {
                OtherRegion.regionName?.Text = realms.GetRealmCache(realmUID, false).GetRealmName() ?? string.Empty;
            }

            topBlock = OtherRegion.SceneObject;
        }

        // Created after the block so that it stands below it in the top column.
        if (leaderboardHeader != null)
        {
            LeaderboardHeaderComponent header = leaderboardHeader.Instantiate(topContainer.SceneObject);
            header.SceneObject.SetActive(true);
            header.Init(topList);
            Header = header.SceneObject;
        }
    }

    public override void SpawnLeaderboardComponents(List<AllianceRecord>? allianceList)
    {
        // A null list counts as 0 rows, and the loop below relies on ShowRowsOrEmpty having
        // returned false for it.
        if (Player.GetCurrentPlayer() == null || !ShowRowsOrEmpty(allianceList?.Count ?? 0))
        {
            return;
        }

        for (int i = 0; i < allianceList!.Count; i++)
        {
            // Index 0 is position 1. When no row is spawned the entry is skipped, and the later
            // ones keep their positions.
            SpawnRow()?.InitAlliance(Context, i + 1, allianceList[i], topList);
        }
    }

    public override void SpawnLeaderboardComponents(List<Player>? playerList)
    {
        if (Player.GetCurrentPlayer() == null || !ShowRowsOrEmpty(playerList?.Count ?? 0))
        {
            return;
        }

        for (int i = 0; i < playerList!.Count; i++)
        {
            // The value is turned into text here, because the row shows what it is given
            // unchanged.
            SpawnRow()?.InitPlayer(Context, i + 1, playerList[i], TopListUtils.InitValuePlayer(topList, playerList[i]), topList);
        }
    }

    /// <summary>
    /// The container's events would otherwise go on holding and calling the destroyed page.
    /// </summary>
    protected override void OnDestroy() => StopWaiting();

    private void SpawnFrom(LeaderboardContainer container)
    {
        if (SharedRealmTopListsUtils.IsAllianceTopList(topList))
        {
            SpawnLeaderboardComponents(container.GetAlliances());
        }
        else
        {
            SpawnLeaderboardComponents(container.GetPlayers());
        }
    }

    private void Wait(LeaderboardContainer container)
    {
        // Dropping the previous subscription first keeps the page on one container and stops a
        // repeated wait from running the handlers twice per answer.
        StopWaiting();
        waitedOn = container;
        container.ToplistRetrieved += OnToplistAvailable;
        container.ToplistFailed += OnToplistFailed;
    }

    private void StopWaiting()
    {
        if (waitedOn != null)
        {
            waitedOn.ToplistRetrieved -= OnToplistAvailable;
            waitedOn.ToplistFailed -= OnToplistFailed;
            waitedOn = null;
        }
    }

    private void DestroyTop()
    {
        foreach (SceneObject? node in (SceneObject?[])[topBlock, Header])
        {
            // Skips a node that was never created or is already destroyed. The references are
            // cleared afterwards, so MyRank and OtherRegion do not point at removed blocks.
            if (node != null && IsAlive(node))
            {
                Destroy(node);
            }
        }

        (topBlock, Header, MyRank, OtherRegion) = (null, null, null, null);
    }
}
