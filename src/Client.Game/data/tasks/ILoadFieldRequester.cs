using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Something that needs some of a realm's fields; requesters of one realm are asked for in one command.</summary>
public interface ILoadFieldRequester
{
    IEnumerable<string> GetFieldNames();

    void OnExecute();

    void OnRequestReceived(LoadRequestReceivedResult result);

    void OnFailed(NetCommandRequest request);
}
