namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "cache" client documents, which never become runtime objects.</summary>
public sealed class CacheClientCreator : MoldCreator<CacheClient>
{
    public CacheClientCreator()
        : base("cache")
    {
    }

    public override CacheClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
