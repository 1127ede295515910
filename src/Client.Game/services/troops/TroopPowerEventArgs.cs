namespace Zorvikar.Client.Services.Troops;

/// <summary>The troop power of every tier, old and new, when some tier's total changed.</summary>
public sealed class TroopPowerEventArgs(IReadOnlyList<TroopTierChangedPower> troopPowerTiers) : EventArgs
{
    public IReadOnlyList<TroopTierChangedPower> TroopPowerTiers { get; } = troopPowerTiers;
}
