/*
 * Adds a quantity to HeroItemTask for items used in bulk; one field feeds the stock check, the
 * reported use quantity and the "quantity" parameter, so the three can't drift apart.
 */
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>A hero item used several at once: the quantity is checked against what the player holds and sent along.</summary>
public abstract class HeroQuantityItemTask : HeroItemTask
{
    protected readonly int itemQuantity;

    protected HeroQuantityItemTask(Item item, Hero? hero, ActionType action, ActionLocation location, int itemQuantity)
        : base(item, hero, action, location)
    {
        this.itemQuantity = itemQuantity;
    }

    protected HeroQuantityItemTask(string itemSubtype, Hero? hero, ActionType action, ActionLocation location)
        : base(itemSubtype, hero, action, location)
    {
        // This overload takes no quantity and stands for a single use.
        itemQuantity = 1;
    }

    public override int GetUseQuantity() => itemQuantity;

    /// <summary>
    /// The full quantity must be available: asking for 5 while holding 4 refuses the task rather
    /// than using 4.
    /// </summary>
    public override bool Validate() =>
        SharedItemUtils.StandardItemTaskValidate(itemSubtype, itemQuantity) == UseItemValidateResult.Valid && hero != null;

    protected override void AddParams(HttpPostParamBuilder parameters) => parameters.AddParam("quantity", itemQuantity);
}
