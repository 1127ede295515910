/*
 * Moves the home city to another realm and is the base of the invasion moves. Create picks an item
 * through ValidateCreate and GetItemSubtype, and Validate checks the realm rules again and adds
 * those on rallies, teleporting and the zone. CreateNetCommand sends the cell and, through
 * AddRealm, the realm. OnRequestReceived takes the item, applies what that item brings, marks the
 * city through CityMoveMarks and last calls OnCityRelocated.
 */
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Called once a relocation was accepted, with the item it used.</summary>
public delegate void CityRelocatedDelegate(string? itemSubtype);

/// <summary>
/// Moves the home city to another realm with a relocation item ("/city/item"). Nothing moves before the reply:
/// on acceptance the item leaves, the city is marked as teleporting, and it arrives with the server's report.
/// The beginner's item leaves the city weakened and unshielded and takes every standard relocation item too.
/// </summary>
public class CityRelocateTask : UseItemTask
{
    protected readonly int x;
    protected readonly int y;
    protected readonly long realmUid;
    protected readonly string? realmSubtype;

    /// <summary>
    /// The home city is read when the task is built and given to the base as the object the item is
    /// used on; CreateNetCommand reads the current home again for the request.
    /// </summary>
    public CityRelocateTask(string? itemSubtype, int x, int y, long realmUid, string? realmSubtype)
        : base(itemSubtype, ActionType.CityRelocate, ActionLocation.Map, Player.GetCurrentHome())
    {
        this.x = x;
        this.y = y;
        this.realmUid = realmUid;
        this.realmSubtype = realmSubtype;
    }

    /// <summary>
    /// Called at the very end of an accepted relocation, when the city is already marked. The
    /// invasion tasks replace the reply handler and do not call it.
    /// </summary>
    public CityRelocatedDelegate? OnCityRelocated { get; set; }

    /// <summary>A relocation to the realm with the item that applies; null when none does.</summary>
    public static CityRelocateTask? Create(int x, int y, long realmUid, string? realmSubtype) =>
        ValidateCreate(x, y, realmUid, realmSubtype, out string? itemSubtype) ? new CityRelocateTask(itemSubtype, x, y, realmUid, realmSubtype) : null;

    /// <summary>
    /// Finds out whether an item could make the move without judging the cell: x, y and
    /// realmSubtype are discarded, and the zone rule waits for Validate. A true result comes only
    /// with a non-empty itemSubtype; an early refusal leaves it null.
    /// </summary>
    public static bool ValidateCreate(int x, int y, long realmUid, string? realmSubtype, out string? itemSubtype)
    {
        _ = (x, y, realmSubtype);
        itemSubtype = null;
        if (Player.GetCurrentPlayer() is not { } player || !player.RealmUidObject.HasUniqueId || player.GetRealmUid() == realmUid)
        {
            return false;
        }

        itemSubtype = GetItemSubtype(player, player.GetRealmUid(), realmUid);
        return !string.IsNullOrEmpty(itemSubtype);
    }

    /// <summary>The standard item where the current realm allows the target, else the beginner's item where it may be used.</summary>
    public static string? GetItemSubtype(Player player, long currentRealmUid, long realmUid)
    {
        if (SharedPlayerUtils.GetServiceNoErrors<IItemService>() is not { } items)
        {
            return null;
        }

        string? standard = items.GetRelocateItemSubtype();
        // Holding the standard item is not enough. If the current realm is unknown or does not
        // allow the target, the choice passes to the beginner's item even though the standard one
        // is held.
        if (player.Inventory.HasItem(standard) && CurrentRealm(currentRealmUid)?.CanRelocateTo(realmUid) == true)
        {
            return standard;
        }

        return CanUseNewbieTeleport(player, items) ? items.GetNewbieRelocateItemSubtype() : null;
    }

    /// <summary>The player holds the beginner's item and the headquarters is still below the cross-realm level.</summary>
    public static bool CanUseNewbieTeleport(Player player, IItemService itemService) =>
        player.Inventory.HasItem(itemService.GetNewbieRelocateItemSubtype())
        && player.GetHome() is { } home
        && SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetHQStructure(home) is { } headquarters
        && headquarters.GetLevel() < Realm.GetMaxCrossRealmLevel();

    public override bool Validate()
    {
        if (!SharedValidate() || Player.GetCurrentPlayer() is not { } player || player.HasRallyInProgress() || player.HasRalliedUnits())
        {
            return false;
        }

        if (!player.RealmUidObject.HasUniqueId || player.GetRealmUid() == realmUid || !CustomValidate(player))
        {
            return false;
        }

        if (SharedPlayerUtils.GetServiceNoErrors<IItemService>() is not { } items)
        {
            return false;
        }

        // Any item but the beginner's needs the current realm to allow the target. The beginner's
        // item skips that test and is bound by the headquarters level instead.
        if (itemSubtype != items.GetNewbieRelocateItemSubtype())
        {
            return CurrentRealm(player.GetRealmUid())?.CanRelocateTo(realmUid) == true;
        }

        if (SharedPlayerUtils.GetServiceNoErrors<ICityService>() is not { } cities)
        {
            return false;
        }

        // The limit is exclusive: with a maximum of 10, a level 9 headquarters passes and a level
        // 10 one does not. A headquarters that cannot be found passes here, whereas
        // CanUseNewbieTeleport needs one.
        return player.GetHome() is not { } home || cities.GetHQStructure(home) is not { } headquarters || headquarters.GetLevel() < Realm.GetMaxCrossRealmLevel();
    }

    /// <summary>The zone rule of the target cell.</summary>
    public virtual bool CustomValidate(Player player) => CityMoveMarks.ZoneAllows(player, realmSubtype, x, y);

    /// <summary>
    /// The conditions that relocation and the invasion tasks have in common. The last pattern fails
    /// for a missing home as well as for one already on its way, so a second move cannot start over
    /// a running one.
    /// </summary>
    protected bool SharedValidate() =>
        Player.GetCurrentPlayer() is { } player && player.Inventory.HasItem(itemSubtype)
        && SharedPlayerUtils.GetRealmController() != null && player.GetHome() is { Teleporting: false };

    /// <summary>
    /// Takes nothing from the inventory. That waits for OnRequestReceived, so a refused request
    /// leaves the item with the player.
    /// </summary>
    protected override bool UseItem(Player player) => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("city_uid", Player.GetCurrentHome()?.GetUniqueId() ?? 0);
        parameters.AddParam("item_subtype", itemSubtype);
        parameters.AddParam("x", x);
        parameters.AddParam("y", y);
        AddRealm(parameters);
        return new NetCommand(CommandInterface.City + taskCommand, parameters.ToString());
    }

    protected virtual void AddRealm(HttpPostParamBuilder parameters) => parameters.AddParam("realm_uid", realmUid);

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (SharedPlayerUtils.GetServiceNoErrors<IItemService>() is not { } items || Player.GetCurrentPlayer() is not { Controller: { } controller } player
            || player.GetHome() is not { } home)
        {
            return;
        }

        player.Inventory.TakeItem(itemSubtype, 1, itemAction, location, usingObject, 0);
        if (itemSubtype == items.GetNewbieRelocateItemSubtype())
        {
            player.Inventory.TakeAllItems(items.GetRelocateItemSubtype());
            // Math.Min caps health at a tenth of the maximum without ever raising it: with
            // MaxHealth 1005 the cap is floor(100.5) = 100, so 400 becomes 100 while 60 stays 60.
            home.Health = Math.Min(home.Health, (int)Math.Floor(home.MaxHealth * 0.1));
            home.LastDamagedTime = TimerManager.GetServerTimeSeconds();
            controller.CancelShield(home);
        }
        else
        {
            // Only a move without the beginner's item earns the reward.
            GrantRelocateReward(controller);
        }

        // The last argument tells a relocation from an invasion, for which the subclasses pass
        // true. Marking comes before the callback, so the callback finds the city already
        // teleporting.
        CityMoveMarks.Mark(home, x, y, realmUid, false);
        OnCityRelocated?.Invoke(itemSubtype);
    }

    /// <summary>
    /// A missing subtype or mold is logged and ends only the reward; the caller goes on to mark the
    /// city and call back, so the relocation itself still counts.
    /// </summary>
    private static void GrantRelocateReward(CorePlayerController controller)
    {
        string? subtype = SharedPlayerUtils.GetRelocateReward();
        if (subtype == null)
        {
            FrameworkLogger.Error("Missing relocate reward: ");
            return;
        }

        if (MoldManager.Get()?.GetMold<RewardMold>("reward", subtype) is not { } mold)
        {
            FrameworkLogger.Error("Missing relocate reward mold: " + subtype);
            return;
        }

        controller.GrantReward((Reward?)mold, RewardSource.CityRelocate, 1, 1);
    }

    /// <summary>
    /// Null without a realm controller or a cached realm. Callers compare CanRelocateTo with ==
    /// true, so an unknown realm permits nothing.
    /// </summary>
    private static Realm? CurrentRealm(long realmUid) => SharedPlayerUtils.GetRealmController()?.GetRealmCache(realmUid, true)?.Realm;
}
