using Zorvikar.Client.Data.Model.Drones;

namespace Zorvikar.Client.Data.Documents.Drones;

/// <summary>Makes "drone_mission" documents and turns them into <see cref="DroneMission"/> objects.</summary>
public class DroneMissionMoldCreator : MoldCreator<DroneMissionMold>
{
    public DroneMissionMoldCreator()
        : base("drone_mission")
    {
    }

    public override DroneMissionMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (DroneMission?)(DroneMissionMold?)mold;
}
