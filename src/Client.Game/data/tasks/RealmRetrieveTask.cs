using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks for a realm's record ("/realm/load").</summary>
public class RealmRetrieveTask : RealmUidTask
{
    public RealmRetrieveTask(long realmUid)
        : base(realmUid, RealmLoadFieldsTask.Verb)
    {
    }

    /// <summary>Raised once on the main thread with the <see cref="Realm"/> as sender, or none when the reply held no realm the documents know.</summary>
    public event EventHandler? RealmReceived;

    protected override void ClearEvents()
    {
        RealmReceived = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        MessageQueue.Invoke(RealmReceived, Read(JsonPath.ResultPath.Get(request.JsonData)));
        RealmReceived = null;
    }

    private static Realm? Read(JsonNode? result)
    {
        MoldManager? molds = MoldManager.Get();
        if (result is not JsonObject record || molds == null || molds.GetMold<RealmMold>(record.GetPropertyString("subtype")) == null)
        {
            return null;
        }

        return (Realm?)molds.MergeWithMold<RealmMold>(record);
    }
}
