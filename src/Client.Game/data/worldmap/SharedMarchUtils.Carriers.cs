using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

// A march's carriers as its owner holds them, what the march weighs in power, and which carrier slots are open.
public static partial class SharedMarchUtils
{
    public const string MarchMaximumStat = "march_maximum";

    /// <summary>The owner's own carrier of the assignment; else the carrier the assignment builds for itself, if any.</summary>
    public static Carrier? GetCarrier(Player? owner, AssignedCarrier assignedCarrier) =>
        owner?.GetCarrier(assignedCarrier.Id) ?? assignedCarrier.GetCarrier();

    /// <summary>The power of the march's units, its owner's unit group, its hero and its carriers.</summary>
    public static long GetMarchPower(March march) => GetMarchPowerWithoutCarriers(march) + GetCarriersPower(march);

    public static long GetMarchPowerWithoutCarriers(March march) => march.GetCurrentPower();

    /// <summary>How many marches the player may have out at once: the stat "march_maximum", 0 without it.</summary>
    public static int GetMarchMaximum(Model.IPlayer player) =>
        MoldManager.Get()?.HasMold("stat", MarchMaximumStat) == true ? (int)player.GetStatValue(MarchMaximumStat, 0) : 0;

    /// <summary>Carrier slots open as far as the march maximum reaches, or all of them when the server makes carriers optional.</summary>
    public static bool IsCarrierUnlocked(Player player, long carrierId) =>
        SharedMarchDefines.CarriersOptional || GetMarchMaximum(player) >= carrierId;

    private static long GetCarriersPower(March march)
    {
        long power = 0;
        foreach (var assigned in march.GetAllAssignedCarriers())
        {
            power += GetCarrier(march.Owner, assigned)?.GetCurrentPower() ?? 0;
        }

        return power;
    }
}
