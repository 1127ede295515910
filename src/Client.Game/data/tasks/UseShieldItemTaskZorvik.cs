using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// The game's shield: refused while the city's hostile-shield cooldown runs; a confirmed shield sends hostile
/// marches home. The home city's shield is announced as confirmed or refused by the server.
/// </summary>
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

    // Releasing the prisoners a shield frees belongs to the player controller, which does not offer it yet.
    protected override void OnRequestReceivedCustom(Player player)
    {
        player.ShieldRecallHostileMarches();
        SharedPlayerUtils.GetPlayerController()?.ReleasePrisoners();
        AnnounceShield(CityBuffEventType.ServerConfirm);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        base.OnRequestFailed(request);
        AnnounceShield(CityBuffEventType.ServerFail);
    }

    private static void AnnounceShield(CityBuffEventType eventType)
    {
        if (Player.GetCurrentHome() is { } home)
        {
            ModelSession.GetPlayerEvents()?.InvokeCityBuffEvent(new CityBuffEventArgs(home, CityBuffType.Shield, eventType));
        }
    }
}
