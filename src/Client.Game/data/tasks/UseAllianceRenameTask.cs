/*
 * Renames an alliance through an item, with the whole local change held back until the reply
 * arrives. Validate checks alliance, permission, stock and both texts; UseItem then changes
 * nothing, and CreateNetCommand sends the wanted name and tag. OnRequestReceived writes those same
 * stored values into the alliance and takes the item.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Gives the player's alliance a new name and tag with an item ("/alliance/item"). Nothing changes until the
/// server has answered: then the alliance takes the name and tag and the item is taken.
/// </summary>
public class UseAllianceRenameTask : UseItemTask
{
    private const string EditPermission = "edit";

    private readonly Alliance? alliance;
    private readonly string? allianceName;
    private readonly string? allianceTag;

    public UseAllianceRenameTask(Alliance? alliance, Item item, string? allianceName, string? allianceTag)
        : base(item, ActionType.RenameAlliance, ActionLocation.Alliance, alliance)
    {
        this.alliance = alliance;
        this.allianceName = allianceName;
        this.allianceTag = allianceTag;
    }

    public UseAllianceRenameTask(Alliance? alliance, string itemSubtype, string? allianceName, string? allianceTag)
        : base(itemSubtype, ActionType.RenameAlliance, ActionLocation.Alliance, alliance)
    {
        this.alliance = alliance;
        this.allianceName = allianceName;
        this.allianceTag = allianceTag;
    }

    /// <summary>
    /// The null checks come first because the later conditions use the player; the first failing
    /// condition ends the chain, so name and tag are only checked for a player who may edit and
    /// holds the item.
    /// </summary>
    public override bool Validate() =>
        alliance != null
        && Player.GetCurrentPlayer() is { } player
        && Alliance.CheckPermission(player, EditPermission)
        && player.Inventory.HasItem(itemSubtype, 1)
        && SharedAllianceUtils.IsValidName(allianceName)
        && SharedAllianceUtils.IsValidTag(allianceTag);

    /// <summary>
    /// Returning true without touching anything lets OnExecute count the use as successful while
    /// the item stays in the inventory until the reply.
    /// </summary>
    protected override bool UseItem(Player player) => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("item_subtype", itemSubtype);
        parameters.AddParam("alliance_tag", allianceTag);
        parameters.AddParam("alliance_name", allianceName);
        return new NetCommand(CommandInterface.Alliance + taskCommand, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (alliance == null)
        {
            return;
        }

        // The values come from this task's own fields, not from the reply. Both are set before the
        // event is raised, so listeners that read the alliance see the new name and tag.
        alliance.Name = allianceName;
        alliance.Tag = allianceTag;
        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceTextEventArgs(alliance, AllianceEventType.NameChanged, allianceName));
        if (Player.GetCurrentPlayer() is { } player)
        {
            TakeItems(player, 1);
        }
    }
}
