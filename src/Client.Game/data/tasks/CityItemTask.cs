/*
 * Common base for items used on a city, holding the city, the quantity, the check and the request.
 * The public Validate passes the task's quantity to the protected overload, which returns the
 * first reason that fails, so a subclass can ask for that reason or test another quantity. The
 * constructor's quantity is also what GetUseQuantity reports and what the request carries.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>An item used on a city that is not an outpost ("/city/item"): shields and the scouting covers.</summary>
public abstract class CityItemTask : UseItemTask
{
    protected readonly City? city;
    protected readonly int itemQuantity;

    protected CityItemTask(Item item, City? city, ActionType action, ActionLocation location, int quantity)
        : base(item, action, location, city)
    {
        this.city = city;
        itemQuantity = quantity;
    }

    protected CityItemTask(string? itemSubtype, City? city, ActionType action, ActionLocation location, int quantity)
        : base(itemSubtype, action, location, city)
    {
        this.city = city;
        itemQuantity = quantity;
    }

    public override int GetUseQuantity() => itemQuantity;

    public override bool Validate() => Validate(itemQuantity) == UseItemValidateResult.Valid;

    /// <summary>
    /// The item is judged before the city, so a missing city is reported only when the item itself
    /// passes. The null test must stay ahead of IsOutpost, which is called on the city.
    /// </summary>
    protected UseItemValidateResult Validate(int heldQuantity)
    {
        var standard = SharedItemUtils.StandardItemTaskValidate(itemSubtype, heldQuantity);
        if (standard != UseItemValidateResult.Valid)
        {
            return standard;
        }

        if (city == null)
        {
            return UseItemValidateResult.CityMissing;
        }

        return city.IsOutpost() ? UseItemValidateResult.CityIsOutpost : UseItemValidateResult.Valid;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // The 0 stands in only when there is no city, a case Validate refuses.
        parameters.AddParam("city_uid", city?.GetUniqueId() ?? 0);
        parameters.AddParam("item_subtype", itemSubtype);
        parameters.AddParam("quantity", itemQuantity);
        return new NetCommand(CommandInterface.City + taskCommand, parameters.ToString());
    }
}
