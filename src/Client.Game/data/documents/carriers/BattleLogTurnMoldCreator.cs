/*
 * Supplies empty turn molds and wraps filled ones in a runtime BattleLogTurn.
 */
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "battle_log_turn" records and turns them into <see cref="BattleLogTurn"/> objects.</summary>
public sealed class BattleLogTurnMoldCreator : MoldCreator<BattleLogTurnMold>
{
    public BattleLogTurnMoldCreator()
        : base("battle_log_turn")
    {
    }

    public override BattleLogTurnMold Create() => new();

    /// <summary>
    /// Null returns null before the constructor is reached; a mold of another type throws
    /// InvalidCastException.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => mold == null ? null : new BattleLogTurn((BattleLogTurnMold)mold);
}
