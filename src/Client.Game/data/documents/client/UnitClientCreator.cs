namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "unit" client documents, which never become runtime objects.</summary>
public sealed class UnitClientCreator : MoldCreator<UnitClient>
{
    public UnitClientCreator()
        : base("unit")
    {
    }

    public override UnitClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
