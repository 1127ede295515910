using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "stationed_units" documents and turns them into <see cref="StationedUnits"/> objects.</summary>
public class StationedUnitsMoldCreator : MoldCreator<StationedUnitsMold>
{
    public StationedUnitsMoldCreator()
        : base("stationed_units")
    {
    }

    public override StationedUnitsMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (StationedUnits?)(StationedUnitsMold?)mold;
}
