using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>Makes "cache" documents and turns them into <see cref="Cache"/> objects.</summary>
public class CacheMoldCreator : MoldCreator<CacheMold>
{
    public CacheMoldCreator()
        : base("cache")
    {
    }

    public override CacheMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Cache?)(CacheMold?)mold;
}
