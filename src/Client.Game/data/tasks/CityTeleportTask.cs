/*
 * Checks a teleport of the current player's home city and sends it with the item to use. Validate
 * tests the item, the destination, the zone rule and the city's state; UseItem changes nothing,
 * and CityMoveMarks.Accept is called only once the server's reply arrives. Subclasses can swap the
 * zone rule through AdditionalValidate.
 */
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Teleports the home city to a chosen free cell of its realm ("/city/item"); the city arrives with the server's report.</summary>
public class CityTeleportTask : UseItemTask
{
    private readonly int x;
    private readonly int y;
    private readonly long realmUid;
    private readonly string? realmSubtype;
    /// <summary>
    /// Affects only the destination check in Validate; the command does not carry it.
    /// </summary>
    private readonly bool validateWorldBlocking;

    public CityTeleportTask(string? itemSubtype, int x, int y, long realmUid, string? realmSubtype, bool validateWorldBlocking)
        : base(itemSubtype, ActionType.CityTeleport, ActionLocation.Map, Player.GetCurrentHome())
    {
        this.x = x;
        this.y = y;
        this.realmUid = realmUid;
        this.realmSubtype = realmSubtype;
        this.validateWorldBlocking = validateWorldBlocking;
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.Inventory.HasItem(itemSubtype)
            || SharedWorldMapUtils.IsTeleportDestinationValid(player, x, y, realmUid, validateWorldBlocking) != TeleportValidation.Success)
        {
            return false;
        }

        // An invader whose realm is not the primary one skips the zone rule, because || stops at
        // the first true operand. In both cases the home city must exist and not be teleporting
        // already.
        bool invaderAway = player.IsInvader() && player.GetRealmUid() != SharedRealmUtils.GetPrimaryRealmUid(Player.DefaultPrimaryRealmUid);
        return (invaderAway || AdditionalValidate(player)) && player.GetHome() is { Teleporting: false };
    }

    /// <summary>The zone rule of the target cell.</summary>
    public virtual bool AdditionalValidate(Player player) => CityMoveMarks.ZoneAllows(player, realmSubtype, x, y);

    protected override bool UseItem(Player player) => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("city_uid", Player.GetCurrentHome()?.GetUniqueId() ?? 0);
        parameters.AddParam("item_subtype", itemSubtype);
        parameters.AddParam("x", x);
        parameters.AddParam("y", y);
        return new NetCommand(CommandInterface.City + taskCommand, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request) => CityMoveMarks.Accept(itemSubtype, itemAction, x, y, realmUid, false);
}
