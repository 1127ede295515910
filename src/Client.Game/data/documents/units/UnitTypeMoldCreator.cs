using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Documents.Units;

/// <summary>Makes "unit_type" documents and turns them into <see cref="UnitType"/> objects.</summary>
public sealed class UnitTypeMoldCreator : MoldCreator<UnitTypeMold>
{
    public UnitTypeMoldCreator()
        : base("unit_type")
    {
    }

    public override UnitTypeMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (UnitType?)(UnitTypeMold?)mold;
}
