using Zorvikar.Client.Data.Model.Drones;

namespace Zorvikar.Client.Data.Documents.Drones;

/// <summary>Makes "drone" documents and turns them into <see cref="Drone"/> objects.</summary>
public class DroneMoldCreator : MoldCreator<DroneMold>
{
    public DroneMoldCreator()
        : base("drone")
    {
    }

    public override DroneMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Drone?)(DroneMold?)mold;
}
