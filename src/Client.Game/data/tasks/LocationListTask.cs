using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The base of the requests answered by a list of locations at "data" "result"; the answer is heard once at most.</summary>
public abstract class LocationListTask : BaseTask
{
    /// <summary>Raised on the main thread with the list of <see cref="Location"/> as sender.</summary>
    public event EventHandler? OnLocationsReceived;

    /// <summary>Whether a reply without a list is still answered, with no sender.</summary>
    protected virtual bool AnswersWithoutList => false;

    protected override bool OnExecute() => true;

    protected override void ClearEvents()
    {
        OnLocationsReceived = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        List<Location>? locations = this.GetList<Location, LocationMold>(JsonPath.ResultPath.Get(request.JsonData));
        if (locations != null || AnswersWithoutList)
        {
            MessageQueue.Invoke(OnLocationsReceived, locations);
        }

        OnLocationsReceived = null;
    }
}
