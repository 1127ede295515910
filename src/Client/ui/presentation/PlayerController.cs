using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Services;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Presentation;

/// <summary>
/// The game's player controller: it adds the unseen-item handler, the scout delay, the refresh of the home
/// realm's territory seasons and, inside the engine, the tutorial.
/// </summary>
public class PlayerController : CorePlayerController
{
    /// <summary>Gear is shown in its own store, so it never counts as a new inventory item.</summary>
    public const string IgnoredItemCategory = "category_gear";

    public const float RealmFieldUpdaterRequestRateSeconds = 900.0f;

    private readonly ScoutDelayController scoutDelayController = new();
    private RealmFieldUpdater? realmFieldUpdater;

    public PlayerController()
    {
        inventoryItemHandler = new InventoryItemHandler(IgnoredItemCategory);
        adManager = AdManager.Instance;
        if (EngineLoop.Current != null)
        {
            tutorialController = new TutorialController();
        }
    }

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

    protected override void OnAttach(Player owner)
    {
        scoutDelayController.Attach(owner);
        TryAttachRealmFieldUpdater();
    }

    protected override void OnDetach()
    {
        scoutDelayController.Detach();
        AddressableController.Instance?.Cleanup(false);
        TryDetatchRealmFieldUpdater();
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
