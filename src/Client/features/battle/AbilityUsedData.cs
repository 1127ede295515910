using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Battle;

/// <summary>One ability waiting to resolve: its user's turn index, its target's (-1 for none) and the ability.</summary>
public readonly record struct AbilityUsedData(int turnIndex, int targetIndex, CarrierAbility ability);
