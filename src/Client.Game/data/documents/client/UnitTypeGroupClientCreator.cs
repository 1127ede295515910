namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "unit_type_group" client documents, which never become runtime objects.</summary>
public sealed class UnitTypeGroupClientCreator : MoldCreator<UnitTypeGroupClient>
{
    public UnitTypeGroupClientCreator()
        : base("unit_type_group")
    {
    }

    public override UnitTypeGroupClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
