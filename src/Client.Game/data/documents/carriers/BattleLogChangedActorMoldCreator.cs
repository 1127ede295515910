/*
 * Ties the "battle_log_changed_actor" type name to its mold: Create gives an empty one to fill,
 * and Convert casts a filled one to the runtime object.
 */
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "battle_log_changed_actor" records and turns them into <see cref="BattleLogChangedActor"/> objects.</summary>
public sealed class BattleLogChangedActorMoldCreator : MoldCreator<BattleLogChangedActorMold>
{
    public BattleLogChangedActorMoldCreator()
        : base("battle_log_changed_actor")
    {
    }

    public override BattleLogChangedActorMold Create() => new();

    /// <summary>
    /// The inner cast throws InvalidCastException for another mold type.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (BattleLogChangedActor?)(BattleLogChangedActorMold?)mold;
}
