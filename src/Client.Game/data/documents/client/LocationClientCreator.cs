namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "location" client documents, which never become runtime objects.</summary>
public sealed class LocationClientCreator : MoldCreator<LocationClient>
{
    public LocationClientCreator()
        : base("location")
    {
    }

    public override LocationClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
