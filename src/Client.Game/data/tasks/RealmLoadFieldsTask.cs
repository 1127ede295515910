using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks for some fields of a realm ("/realm/load" with "fields[]") on behalf of every requester gathered for it.</summary>
public class RealmLoadFieldsTask : BaseTask
{
    public const string Verb = "load";

    private readonly long realmUid;
    private readonly List<ILoadFieldRequester> requesters;

    public RealmLoadFieldsTask(long realmUid, IEnumerable<ILoadFieldRequester> requesters)
    {
        this.realmUid = realmUid;
        this.requesters = requesters.ToList();
    }

    public override bool Validate() =>
        realmUid > 0 && requesters.Count > 0 && requesters.Exists(r => r.GetFieldNames().Any(name => !string.IsNullOrEmpty(name)));

    protected override bool OnExecute()
    {
        foreach (var requester in requesters)
        {
            requester.OnExecute();
        }

        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("realm_uid", realmUid);
        var sent = new HashSet<string>(StringComparer.Ordinal);
        foreach (var requester in requesters)
        {
            foreach (var name in requester.GetFieldNames())
            {
                if (!string.IsNullOrEmpty(name) && sent.Add(name))
                {
                    parameters.AddParam("fields[]", name);
                }
            }
        }

        return new NetCommand(CommandInterface.Realm + Verb, parameters.ToString());
    }

    /// <summary>
    /// Hands every requester the reply's result object; a reply without one leaves them nothing to read,
    /// so they are told it failed rather than handed an empty answer they would take for "no fields".
    /// </summary>
    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (JsonPath.ResultPath.Get(request.JsonData) is not JsonObject resultData)
        {
            OnRequestFailed(request);
            return;
        }

        var result = new LoadRequestReceivedResult(request, realmUid, resultData);
        foreach (var requester in requesters)
        {
            requester.OnRequestReceived(result);
        }
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        foreach (var requester in requesters)
        {
            requester.OnFailed(request);
        }
    }
}
