using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "rallied_units" documents and turns them into <see cref="RalliedUnits"/> objects.</summary>
public class RalliedUnitsMoldCreator : MoldCreator<RalliedUnitsMold>
{
    public RalliedUnitsMoldCreator()
        : base("rallied_units")
    {
    }

    public override RalliedUnitsMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (RalliedUnits?)(RalliedUnitsMold?)mold;
}
