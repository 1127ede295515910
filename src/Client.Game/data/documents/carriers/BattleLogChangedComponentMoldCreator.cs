/*
 * Ties the "battle_log_changed_component" type name to its mold: Create gives an empty one to
 * fill, and Convert casts a filled one to the runtime object.
 */
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "battle_log_changed_component" records and turns them into <see cref="BattleLogChangedComponent"/> objects.</summary>
public sealed class BattleLogChangedComponentMoldCreator : MoldCreator<BattleLogChangedComponentMold>
{
    public BattleLogChangedComponentMoldCreator()
        : base("battle_log_changed_component")
    {
    }

    public override BattleLogChangedComponentMold Create() => new();

    /// <summary>
    /// The inner cast throws InvalidCastException for any other mold type.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (BattleLogChangedComponent?)(BattleLogChangedComponentMold?)mold;
}
