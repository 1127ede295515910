using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Documents.Units;

/// <summary>Makes "unit" documents and turns them into <see cref="Unit"/> objects.</summary>
public sealed class UnitMoldCreator : MoldCreator<UnitMold>
{
    public UnitMoldCreator()
        : base("unit")
    {
    }

    public override UnitMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Unit?)(UnitMold?)mold;
}
