namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>What a store row's use button does: nothing (hidden), use, ask the alliance, or count the shield cooldown down.</summary>
public enum UseButtonMode
{
    Hidden = 0,
    Use = 1,
    Request = 2,
    ShieldCooldown = 3,
}
