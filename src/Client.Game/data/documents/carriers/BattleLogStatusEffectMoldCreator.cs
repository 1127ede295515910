/*
 * Supplies empty status effect molds and casts filled ones to their runtime form.
 */
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "battle_log_changed_status_effect" records and turns them into <see cref="BattleLogStatusEffect"/> objects.</summary>
public sealed class BattleLogStatusEffectMoldCreator : MoldCreator<BattleLogStatusEffectMold>
{
    /// <summary>
    /// This name has to match the one BattleLogStatusEffectMold passes to its base; it contains
    /// "changed", which the class names lack.
    /// </summary>
    public BattleLogStatusEffectMoldCreator()
        : base("battle_log_changed_status_effect")
    {
    }

    public override BattleLogStatusEffectMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (BattleLogStatusEffect?)(BattleLogStatusEffectMold?)mold;
}
