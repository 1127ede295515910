using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Documents.Units;

/// <summary>Makes "unit_group" documents and turns them into <see cref="UnitGroup"/> objects.</summary>
public sealed class UnitGroupMoldCreator : MoldCreator<UnitGroupMold>
{
    public UnitGroupMoldCreator()
        : base("unit_group")
    {
    }

    public override UnitGroupMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (UnitGroup?)(UnitGroupMold?)mold;
}
