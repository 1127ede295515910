namespace Zorvikar.Client.Data.Documents;

/// <summary>Base of server-record documents that are not definitions.</summary>
public abstract class ServerGameMold : JsonGameMold
{
    protected ServerGameMold(string type)
        : base(type)
    {
    }
}
