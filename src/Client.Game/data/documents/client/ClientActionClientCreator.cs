namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "client_action" client documents, which never become runtime objects.</summary>
public sealed class ClientActionClientCreator : MoldCreator<ClientActionClient>
{
    public ClientActionClientCreator()
        : base("client_action")
    {
    }

    public override ClientActionClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
