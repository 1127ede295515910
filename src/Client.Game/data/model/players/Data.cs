using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>A free key and value that the server sends for anything that needs no class of its own.</summary>
public class Data : GameData
{
    public Data(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Data(DataMold mold)
        : base(mold)
    {
        Key = mold.key;
        Value = mold.value;
    }

    public string? Key { get; set; }

    public string? Value { get; set; }

    public static explicit operator Data?(DataMold? mold) => mold == null ? null : new Data(mold);

    public override string ToString() => Key + ": " + Value;
}
