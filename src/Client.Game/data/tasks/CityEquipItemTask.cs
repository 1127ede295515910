/*
 * Swaps a city's skin locally without waiting for the server's answer. OnExecute remembers the
 * worn skin and the last equip time, makes the swap and announces it, while CreateNetCommand sends
 * the city, subtype and level. OnRequestFailed uses the remembered values to undo the swap, so
 * both must be stored before EquipItem runs.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Puts a skin into its slot of a city ("/city/equip"), taking off what the slot held. A refusal for the
/// security limit puts the old skin back; a refusal the player may see is shown.
/// </summary>
public class CityEquipItemTask : BaseTask
{
    private readonly City? city;
    private readonly Item skinItem;
    private readonly string? itemSubtype;
    private Item? previouslyEquippedItem;
    /// <summary>
    /// Read from the city before EquipItem so that a rollback can hand it to ReEquipItem; it is -1
    /// until OnExecute has run.
    /// </summary>
    private long previousLastEquipTime = -1;

    public CityEquipItemTask(City? city, Item skinItem)
    {
        this.city = city;
        this.skinItem = skinItem;
        itemSubtype = skinItem.Subtype;
    }

    /// <summary>
    /// A RequiredLevel of 0 or less means no level rule; with 5, a level 4 city is refused and a
    /// level 5 city passes. The skin must name a slot and this city must have that slot.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && city != null && player.Inventory.HasItem(itemSubtype)
        && (skinItem.RequiredLevel <= 0 || city.GetLevel() >= skinItem.RequiredLevel)
        && skinItem.Slot is { } slot && !string.IsNullOrEmpty(slot.Subtype) && city.GetSlot(slot.Subtype) != null;

    protected override bool OnExecute()
    {
        if (city == null || skinItem.Slot is not { } slot)
        {
            return false;
        }

        previouslyEquippedItem = city.GetEquippedItem(slot.Subtype);
        if (previouslyEquippedItem != null)
        {
            city.UnequipItem();
        }

        previousLastEquipTime = city.LastItemEquipTime;
        city.EquipItem(skinItem);
        ModelSession.GetPlayerEvents()?.InvokeCityEvent(new CitySkinEvent(city, CityEventType.SkinEquipped, itemSubtype));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("city_uid", city?.GetUniqueId() ?? 0);
        parameters.AddParam("item_subtype", itemSubtype);
        parameters.AddParam("level", skinItem.Level);
        return new NetCommand(CommandInterface.City + "equip", parameters.ToString(), true);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // Other errors leave the swap as it is. The new skin comes off first; if nothing was worn
        // before, nothing is put back and no event is raised.
        if (request.Error == Error.SecurityLimit && city != null)
        {
            city.UnequipItem();
            if (previouslyEquippedItem != null)
            {
                city.ReEquipItem(previouslyEquippedItem, previousLastEquipTime);
                ModelSession.GetPlayerEvents()?.InvokeCityEvent(new CitySkinEvent(city, CityEventType.SkinEquipped, previouslyEquippedItem.Subtype));
            }
        }

        // Runs whether or not the swap was undone, so a rollback can also come with a message.
        if (ErrorUtils.IsClientSafeError(request.Error))
        {
            SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>()?.ShowError(request.Error, NotificationBoxResult.Ok);
        }
    }
}
