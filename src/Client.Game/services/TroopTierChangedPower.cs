namespace Zorvikar.Client.Services;

/// <summary>One unit tier's troop power: the stored total (-1 when none was stored), the new total and its hospital part.</summary>
public sealed record TroopTierChangedPower(int Tier, long OldPower, long CurrentPower, long CurrentHospitalPower);
