using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "reinforced_units" documents and turns them into <see cref="ReinforcedUnits"/> objects.</summary>
public class ReinforcedUnitsMoldCreator : MoldCreator<ReinforcedUnitsMold>
{
    public ReinforcedUnitsMoldCreator()
        : base("reinforced_units")
    {
    }

    public override ReinforcedUnitsMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ReinforcedUnits?)(ReinforcedUnitsMold?)mold;
}
