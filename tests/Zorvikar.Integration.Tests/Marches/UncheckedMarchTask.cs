using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>Sends the march as it stands, without the client's own check, so that the server's rule answers it.</summary>
internal sealed class UncheckedMarchTask(StagingMarch staging) : MarchTask(staging, ActionLocation.March)
{
    public override bool Validate() => true;
}
