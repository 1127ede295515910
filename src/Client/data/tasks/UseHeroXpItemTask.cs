using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Gives a hero experience: the amount the item's subtype names, times the quantity.</summary>
public class UseHeroXpItemTask : HeroItemTask
{
    private readonly int itemQuantity;

    public UseHeroXpItemTask(Item item, Hero? hero, ActionLocation location, int quantity)
        : base(item, hero, ActionType.AddHeroXp, location)
    {
        itemQuantity = quantity;
    }

    public UseHeroXpItemTask(string itemSubtype, Hero? hero, ActionLocation location)
        : base(itemSubtype, hero, ActionType.AddHeroXp, location)
    {
        itemQuantity = 1;
    }

    public override int GetUseQuantity() => itemQuantity;

    public override bool Validate() =>
        SharedItemUtils.StandardItemTaskValidate(itemSubtype, itemQuantity) == UseItemValidateResult.Valid && hero != null;

    // The player controller grants experience to the player's hero only; this hero takes it directly.
    protected override bool UseItem(Player player)
    {
        if (!TakeItems(player, itemQuantity))
        {
            return false;
        }

        hero!.AdjustXp(itemQuantity * SharedItemUtils.GetQuantityFromString(itemSubtype));
        return true;
    }

    protected override void AddParams(HttpPostParamBuilder parameters) => parameters.AddParam("quantity", itemQuantity);
}
