namespace Zorvikar.Client.Services.Troops;

/// <summary>One tier of the stored "troop_power" preference: the stored total and its hospital part.</summary>
public sealed record TierTroopPowerSerializable(int Tier, long Power, long Hospital);
