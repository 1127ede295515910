namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "zone" client documents, which never become runtime objects.</summary>
public sealed class ZoneClientCreator : MoldCreator<ZoneClient>
{
    public ZoneClientCreator()
        : base("zone")
    {
    }

    public override ZoneClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
