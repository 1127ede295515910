/*
 * Moves the home city into a realm of an active realm war, with the request of CityRelocateTask
 * but its own check and reply handling. CityMoveMarks takes the item and marks the city as
 * invading. Because the base reply handler is replaced, this path grants no relocation reward and
 * does not call OnCityRelocated.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Moves the home city into a realm of the running realm war the player takes part in ("/city/item", invading).</summary>
public class CityInvadeTask : CityRelocateTask
{
    public const string InvadeItemSubtype = "city_invade";

    public CityInvadeTask(string? itemSubtype, int x, int y, long realmUid, string? realmSubtype)
        : base(itemSubtype, x, y, realmUid, realmSubtype)
    {
    }

    public CityInvadeTask(int x, int y, long realmUid, string? realmSubtype)
        : this(InvadeItemSubtype, x, y, realmUid, realmSubtype)
    {
    }

    /// <summary>
    /// Replaces the base check instead of adding to it: war membership decides, not the current
    /// realm's relocation rule.
    /// </summary>
    public override bool Validate() =>
        SharedValidate() && Player.GetCurrentPlayer() is { } player
        && player.RealmUidObject.HasUniqueId && player.GetRealmUid() != realmUid
        && player.RealmWar is { } war && war.IsActive() && war.ContainsRealm(realmUid)
        && player.GetHome() is { Teleporting: false };

    protected override void OnRequestReceived(NetCommandRequest request) => CityMoveMarks.Accept(itemSubtype, itemAction, x, y, realmUid, true);
}
