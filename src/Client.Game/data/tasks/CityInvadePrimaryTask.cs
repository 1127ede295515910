/*
 * Sends the home city into the primary realm, whose uid the constructor looks up once and the task
 * then keeps. The request comes from CityRelocateTask, but Validate replaces the realm war test
 * with tests on level, realm activity, cooldown and zone. An accepted reply goes to CityMoveMarks,
 * which takes the item and marks the city.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Moves a strong enough home city into the primary realm while it runs ("/city/item", invading, no realm named).</summary>
public class CityInvadePrimaryTask : CityInvadeTask
{
    public const string InvadePrimaryItemSubtype = "city_invade_primary";
    private const int DefaultLevelRequirement = 20;

    public CityInvadePrimaryTask(string? itemSubtype, int x, int y, string? realmSubtype)
        : base(itemSubtype, x, y, SharedRealmUtils.GetPrimaryRealmUid(Player.DefaultPrimaryRealmUid), realmSubtype)
    {
    }

    public CityInvadePrimaryTask(int x, int y, string? realmSubtype)
        : this(InvadePrimaryItemSubtype, x, y, realmSubtype)
    {
    }

    public override bool Validate()
    {
        if (!SharedValidate() || Player.GetCurrentPlayer() is not { } player || player.GetHome() is not { } home)
        {
            return false;
        }

        // A home exactly at the required level passes. The player must already have a realm uid,
        // and it must not be the primary realm's.
        if (home.GetLevel() < SharedRealmUtils.GetPrimaryRealmLevelRequirement(DefaultLevelRequirement)
            || !player.RealmUidObject.HasUniqueId || player.GetRealmUid() == realmUid)
        {
            return false;
        }

        if (SharedPlayerUtils.GetRealmController()?.GetRealmCache(realmUid, true)?.Realm is not { } primary || !primary.IsActive())
        {
            return false;
        }

        // The cooldown's end is inclusive: with PrimaryCooldownTime 1000, server time 1000 passes
        // and 999 does not.
        return TimerManager.GetServerTimeSeconds() >= home.PrimaryCooldownTime && AdditionalValidate(player);
    }

    /// <summary>The zone rule of the target cell.</summary>
    public virtual bool AdditionalValidate(Player player) => CityMoveMarks.ZoneAllows(player, realmSubtype, x, y);

    /// <summary>
    /// Empty so that CreateNetCommand leaves realm_uid out; realmUid still serves the checks and
    /// the teleport marks.
    /// </summary>
    protected override void AddRealm(HttpPostParamBuilder parameters)
    {
    }

    protected override void OnRequestReceived(NetCommandRequest request) => CityMoveMarks.Accept(itemSubtype, itemAction, x, y, realmUid, true);
}
