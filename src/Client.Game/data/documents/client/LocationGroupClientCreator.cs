namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "location_group" client documents, which never become runtime objects.</summary>
public sealed class LocationGroupClientCreator : MoldCreator<LocationGroupClient>
{
    public LocationGroupClientCreator()
        : base("location_group")
    {
    }

    public override LocationGroupClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
