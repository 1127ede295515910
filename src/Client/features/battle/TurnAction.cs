using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Battle;

/// <summary>The ability an actor will use and the turn indexes of its targets.</summary>
public sealed record TurnAction(CarrierAbility? abilityToUse, List<int>? targetIndexes)
{
    public CarrierAbility? abilityToUse { get; set; } = abilityToUse;

    public List<int>? targetIndexes { get; set; } = targetIndexes;

    public static TurnAction Empty() => new(null, null);

    public bool IsValid() => abilityToUse != null && targetIndexes is { Count: > 0 };
}
