using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features;

/// <summary>
/// The game's player controller: it adds the unseen-item handler, the sales, the scout delay, the refresh of
/// the home realm's territory seasons and, inside the engine, the tutorial and the read news.
/// </summary>
public class PlayerController : CorePlayerController
{
    /// <summary>Gear is shown in its own store, so it never counts as a new inventory item.</summary>
    public const string IgnoredItemCategory = "category_gear";

    public const float RealmFieldUpdaterRequestRateSeconds = 900.0f;

    private readonly SalesManager salesManager;
    private readonly NewsReadHandler? newsReadHandler;
    private readonly ScoutDelayController scoutDelayController;
    private RealmFieldUpdater? realmFieldUpdater;

    public PlayerController()
        : base(new ActivityQueue())
    {
        inventoryItemHandler = new InventoryItemHandler(IgnoredItemCategory);
        // The advert manager starts with the game's controller.
        _ = AdManager.Instance;
        salesManager = new SalesManager();
        scoutDelayController = new ScoutDelayController();
        if (EngineLoop.Current != null)
        {
            tutorialController = new TutorialController();
            newsReadHandler = new NewsReadHandler();
        }
    }

    public SalesManager SalesManager => salesManager;

    /// <summary>The news read in this run; none outside the engine.</summary>
    public NewsReadHandler? NewsReadHandler => newsReadHandler;

    public ScoutDelayController ScoutDelayController => scoutDelayController;

    /// <summary>The updater of the home realm's fields; none while the player has no home realm.</summary>
    public RealmFieldUpdater? RealmFieldUpdater => realmFieldUpdater;

    /// <summary>Restarts the realm field period, or starts it when the player now has a home realm.</summary>
    public void UpdateRealmFieldUpdater()
    {
        realmFieldUpdater?.Detach();
        TryAttachRealmFieldUpdater();
    }

    public void TryDetatchRealmFieldUpdater() => realmFieldUpdater?.Detach();

    public override void OnHomeRealmChanged() => UpdateRealmFieldUpdater();

    public override void RequestSales() => salesManager.UpdatePlayerSales(true);

    /// <summary>
    /// Waits for the scene's window factory: until the game scene has one, it asks again at the next scene
    /// set-up. There is no pre-registration reward to show yet.
    /// </summary>
    public void ShowPreRegistrationReward()
    {
        if (WindowFactory.Instance != null)
        {
            return;
        }

        if (GameClient.GetManager()?.GetGameSession() is { } session)
        {
            session.SceneInitEvent -= OnDelayedPreregReward;
            session.SceneInitEvent += OnDelayedPreregReward;
        }
    }

    /// <summary>The city scene's structure controller; none while no city scene is loaded.</summary>
    protected override ISlotController? InitSlotController() => StructureController.Instance;

    protected override void OnSceneInit(object? sender, EventArgs args) => salesManager.Attach();

    protected override void OnAttach(Player owner)
    {
        scoutDelayController.Attach(owner);
        PushNotificationUtils.RefreshNotifications();
        // The tutorial controller attaches after this hook and builds its tutorials then: the actions are bound first.
        TutorialFactory.Init();
        ClientActionHandlers.Init();
        TryAttachRealmFieldUpdater();
    }

    protected override void OnDetach()
    {
        scoutDelayController.Detach();
        salesManager.Detach();
        AddressableController.Instance?.Cleanup(false);
        TryDetatchRealmFieldUpdater();
    }

    /// <summary>Other players' marches heading for the cell the city has left are told at once, without grace.</summary>
    protected override void ResolveIncomingMarchesTeleporting(int oldX, int oldY)
    {
        if (IsDisposed || CoreWorldMapController.Instance?.MarchController is not { } marches)
        {
            return;
        }

        foreach (var shown in marches.GetMarchesByDestination(oldX, oldY) ?? [])
        {
            if (!shown.March.IsOwnedByCurrentPlayer())
            {
                shown.HandleTeleportInteract(false);
            }
        }
    }

    private void OnDelayedPreregReward(object? sender, EventArgs args)
    {
        if (sender is IGameSession session)
        {
            session.SceneInitEvent -= OnDelayedPreregReward;
        }

        ShowPreRegistrationReward();
    }

    private void TryAttachRealmFieldUpdater()
    {
        if (realmFieldUpdater == null)
        {
            long homeRealm = Player?.GetHomeRealmUid() ?? 0;
            if (homeRealm < 1)
            {
                return;
            }

            realmFieldUpdater = new RealmFieldUpdater(RealmFieldUpdaterRequestRateSeconds, homeRealm);
        }

        realmFieldUpdater.Attach();
    }
}
