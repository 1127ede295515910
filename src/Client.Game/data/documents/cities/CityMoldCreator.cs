using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "city" documents and turns them into <see cref="City"/> objects.</summary>
public class CityMoldCreator : MoldCreator<CityMold>
{
    public CityMoldCreator()
        : base("city")
    {
    }

    public override CityMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (City?)(CityMold?)mold;
}
