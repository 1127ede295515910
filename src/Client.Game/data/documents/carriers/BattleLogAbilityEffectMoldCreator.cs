/*
 * Ties the "battle_log_ability_effect" type name to its mold: Create gives an empty one to fill,
 * and Convert casts a filled one to the runtime effect.
 */
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "battle_log_ability_effect" records and turns them into <see cref="BattleLogAbilityEffect"/> objects.</summary>
public sealed class BattleLogAbilityEffectMoldCreator : MoldCreator<BattleLogAbilityEffectMold>
{
    public BattleLogAbilityEffectMoldCreator()
        : base("battle_log_ability_effect")
    {
    }

    public override BattleLogAbilityEffectMold Create() => new();

    /// <summary>
    /// The inner cast throws InvalidCastException for another mold type.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (BattleLogAbilityEffect?)(BattleLogAbilityEffectMold?)mold;
}
