using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The game's shield: refused while the city's hostile-shield cooldown runs; a confirmed shield sends hostile marches home.</summary>
public class UseShieldItemTaskZorvik : UseShieldItemTask
{
    public UseShieldItemTaskZorvik(Item item, int quantity, ActionLocation location)
        : base(item, quantity, location)
    {
    }

    public UseShieldItemTaskZorvik(string itemSubtype, City? city, ActionLocation location)
        : base(itemSubtype, city, location)
    {
    }

    public override bool Validate()
    {
        var result = Validate(1);
        if (result == UseItemValidateResult.Valid && city!.HasHostileShieldCooldown())
        {
            result = UseItemValidateResult.ShieldCooldown;
        }

        return result == UseItemValidateResult.Valid;
    }

    // Releasing prisoners and the city buff events of a shield belong to the player controller and the hub,
    // which do not offer them yet.
    protected override void OnRequestReceivedCustom(Player player) => player.ShieldRecallHostileMarches();
}
