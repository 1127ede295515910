namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "buff" client documents, which never become runtime objects.</summary>
public sealed class BuffClientCreator : MoldCreator<BuffClient>
{
    public BuffClientCreator()
        : base("buff")
    {
    }

    public override BuffClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
