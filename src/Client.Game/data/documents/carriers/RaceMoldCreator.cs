using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "race" documents and turns them into <see cref="Race"/> objects.</summary>
public sealed class RaceMoldCreator : MoldCreator<RaceMold>
{
    public RaceMoldCreator()
        : base("race")
    {
    }

    public override RaceMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Race?)(RaceMold?)mold;
}
