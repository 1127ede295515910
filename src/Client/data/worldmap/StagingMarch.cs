using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The march being set up before it is sent: the carriers chosen for it so far.</summary>
public class StagingMarch
{
    private readonly List<AssignedCarrier> carriers = [];

    public List<AssignedCarrier> GetCarriers() => carriers;

    public bool HasCarrier(long carrierId) => carriers.Exists(carrier => carrier.Id == carrierId);
}
