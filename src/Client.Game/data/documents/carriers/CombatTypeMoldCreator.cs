using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "combat_type" documents and turns them into <see cref="CombatType"/> objects.</summary>
public sealed class CombatTypeMoldCreator : MoldCreator<CombatTypeMold>
{
    public CombatTypeMoldCreator()
        : base("combat_type")
    {
    }

    public override CombatTypeMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (CombatType?)(CombatTypeMold?)mold;
}
