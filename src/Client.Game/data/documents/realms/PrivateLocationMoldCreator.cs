using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "private_location" documents and turns them into <see cref="PrivateLocation"/> objects.</summary>
public sealed class PrivateLocationMoldCreator : MoldCreator<PrivateLocationMold>
{
    public PrivateLocationMoldCreator()
        : base("private_location")
    {
    }

    public override PrivateLocationMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (PrivateLocation?)(PrivateLocationMold?)mold;
}
