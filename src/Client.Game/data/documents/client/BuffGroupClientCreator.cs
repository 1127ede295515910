namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "buff_group" client documents, which never become runtime objects.</summary>
public sealed class BuffGroupClientCreator : MoldCreator<BuffGroupClient>
{
    public BuffGroupClientCreator()
        : base("buff_group")
    {
    }

    public override BuffGroupClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
