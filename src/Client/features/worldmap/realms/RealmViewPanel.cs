/*
 * Fetches and shows the realms on the page of the player's current realm. Enabling the panel runs
 * Init, which goes straight to RequestList if the realm is cached, or else waits for one
 * RealmUpdateEvent first. The reply is stored through RealmUtils, copied, reordered by
 * SetHomeRealmFirst and turned into blocks by SpawnRealmComponents. The blocks made are tracked in
 * components, and a filled list is not filled again until Init clears it. Disabling or destroying
 * the panel ends a pending wait.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Realms;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>
/// The realm list: the player's realm first (with the shutdown countdown and the relocation target when it is shut
/// down, else the information block), then the other realms of its page as the server sent them.
/// </summary>
public sealed partial class RealmViewPanel : ZorvikContentPanel
{
    public const string ViewRegionsKey = "view_regions_text";
    public const string OtherRealmsKey = "other_regions_text";
    public const string UnableToRetrieveError = "Unable to retrieve realm";
    /// <summary>
    /// Top padding of the row column while the player's realm is shut down; OnDisable sets it back
    /// to 0.
    /// </summary>
    public const int ShutDownTopPadding = 35;

    private readonly List<SceneObject> components = [];
    /// <summary>
    /// Not null exactly while OnRealmUpdated is subscribed to that cache; StopWaiting ends both
    /// together.
    /// </summary>
    private RealmCache? waitingOn;

    public Blueprint<RealmInfoComponent> realmInfoComponent { get; set; } = RealmInfoComponent.Blueprint;

    public Blueprint otherRealmsHeader { get; set; } = OtherRealmsHeader;

    public Blueprint<RealmViewComponent> realmComponentBlueprint { get; set; } = RealmViewComponent.Blueprint;

    public Blueprint<RealmShutdownInfoComponent> realmShutdownInfoComponent { get; set; } = RealmShutdownInfoComponent.Blueprint;

    public RectTransform? scrollView { get; set; }

    public VerticalLayoutGroup? verticalLayout { get; set; }

    /// <summary>The rows shown, top to bottom.</summary>
    public IEnumerable<RealmViewComponent> Rows => components.Select(node => node.GetComponent<RealmViewComponent>()).OfType<RealmViewComponent>();

    /// <summary>The blocks and rows made for the list, in the order they were made.</summary>
    public IReadOnlyList<SceneObject> Components => components;

    /// <summary>The realm list's popup, made once with its content; none without a window factory.</summary>
    public static ZorvikWindow? Window() => RealmRelocation.Popup(ContentKey, Blueprint);

    public override void SetHeader() => (GetWindow() as ZorvikWindow)?.SetHeaderText(Text(ViewRegionsKey), true);

    /// <summary>The player's current realm to the front; the others keep their order.</summary>
    public static void SetHomeRealmFirst(List<Realm> realms)
    {
        long current = Player.GetCurrentPlayer()?.GetRealmUid() ?? -1;
        int index = realms.FindIndex(realm => realm.UniqueId == current);
        // With uids 7, 3, 5 and current realm 3 the index is 1 and the list becomes 3, 7, 5. Index
        // 0 needs no move, and -1 means the realm is not in the list.
        if (index > 0)
        {
            Realm mine = realms[index];
            realms.RemoveAt(index);
            realms.Insert(0, mine);
        }
    }

    /// <summary>The blocks and rows for the list whose first entry is the player's realm; only while none are shown.</summary>
    public void SpawnRealmComponents(List<Realm> realms)
    {
        // Leaving when blocks exist means that a second reply, as after a quick close and reopen,
        // adds no duplicates.
        if (components.Count > 0 || realms.Count == 0 || scrollView == null)
        {
            return;
        }

        var rest = new List<Realm>(realms.Skip(1));
        Realm mine = realms[0];
        if (mine.Shutdown)
        {
            SetTopPadding(ShutDownTopPadding);
            SpawnRealmComponent(mine, false);
            RealmShutdownInfoComponent shutdown = RealmBlocks.Spawn(realmShutdownInfoComponent, scrollView.SceneObject, components);
            shutdown.Init(mine);
            // Only the first allowed relocation counts, and only if its realm is in this list. For
            // realms A, B, C with A shut down and C the target, the order is A, the shutdown
            // block, C, the header, B.
            if (mine.GetRelocateAllowed().FirstOrDefault() is { } target && rest.Find(realm => realm.UniqueId == target.Realm) is { } targetRealm)
            {
                SpawnRealmComponent(targetRealm, true);
                // Otherwise the target would show again under the header.
                rest.Remove(targetRealm);
            }
        }
        else
        {
            RealmInfoComponent info = RealmBlocks.Spawn(realmInfoComponent, SceneObject, components);
            // A new child goes last; index 1 moves the block up to second among the panel's
            // children, outside the scrolled content.
            info.SceneObject.SiblingIndex = 1;
            info.Init();
            SpawnRealmComponent(mine, false);
        }

        SceneObject header = otherRealmsHeader.Instantiate(scrollView.SceneObject);
        header.SetActive(true);
        components.Add(header);
        foreach (Realm realm in rest)
        {
            SpawnRealmComponent(realm, false);
        }
    }

    public RealmViewComponent? SpawnRealmComponent(Realm realm, bool isTargetRelocateRealm)
    {
        if (scrollView == null)
        {
            return null;
        }

        RealmViewComponent row = RealmBlocks.Spawn(realmComponentBlueprint, scrollView.SceneObject, components);
        row.Init(realm, isTargetRelocateRealm);
        return row;
    }

    protected override void OnEnable() => Init();

    protected override void OnDisable()
    {
        // Init does not touch the padding, so the gap of a shut-down realm has to go here, before
        // the panel is shown again for an active one.
        SetTopPadding(0);
        StopWaiting();
    }

    protected override void OnDestroy() => StopWaiting();

    private void Init()
    {
        // Must come before the request: SpawnRealmComponents does nothing while components has
        // entries.
        RealmBlocks.Clear(components);
        if (Player.GetCurrentPlayer() is not { } player || SharedWorldMapUtils.GetRealmCache(player.GetRealmUid()) is not { } cache)
        {
            return;
        }

        if (cache.Realm is { } realm)
        {
            RequestList(realm);
            return;
        }

        // A request already running is not repeated; its RealmUpdateEvent serves this panel as
        // well.
        if (!cache.IsRequestingRealm())
        {
            cache.RequestRealm();
        }

        waitingOn = cache;
        cache.RealmUpdateEvent += OnRealmUpdated;
    }

    private void OnRealmUpdated(object? sender, EventArgs args)
    {
        // Kept before StopWaiting, which sets waitingOn to null. Unsubscribing first means one
        // update is handled per wait, even when the realm is still missing.
        RealmCache? cache = waitingOn;
        StopWaiting();
        if (IsDestroyed || cache == null)
        {
            return;
        }

        if (cache.Realm is not { } realm)
        {
            LogUtils.LogError(UnableToRetrieveError);
            return;
        }

        RequestList(realm);
    }

    private void RequestList(Realm realm)
    {
        var task = new RealmListTask(realm.Page);
        task.OnRealmsReceived += OnRealmsReceived;
        task.Execute();
    }

    private void OnRealmsReceived(object? sender, RealmListEventArgs args)
    {
        // The reply can arrive after the panel is destroyed or the player is gone, so both are
        // checked again.
        if (IsDestroyed || Player.GetCurrentPlayer() is not { } player || args.realms == null)
        {
            return;
        }

        if (args.realms.Count == 0)
        {
            LogUtils.LogError("No realms received [page=" + args.pageNum + ", homeRealm=" + player.GetHomeRealmUid() + "]");
            return;
        }

        RealmUtils.SetRealmsList(args.realms);
        // SetHomeRealmFirst moves entries in place; the copy keeps args.realms in the order
        // received.
        var realms = new List<Realm>(args.realms);
        SetHomeRealmFirst(realms);
        SpawnRealmComponents(realms);
    }

    private void SetTopPadding(int top)
    {
        if (verticalLayout != null)
        {
            RectOffset padding = verticalLayout.Padding;
            // The other three sides are carried over, so the right margin set in Build stays.
            verticalLayout.Padding = new RectOffset(padding.Left, padding.Right, top, padding.Bottom);
        }
    }

    private void StopWaiting()
    {
        if (waitingOn != null)
        {
            waitingOn.RealmUpdateEvent -= OnRealmUpdated;
            waitingOn = null;
        }
    }
}
