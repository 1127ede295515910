using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>
/// A routine walkers perform at a structure: where it stands from the structure's corner (world units) and the
/// points they step along, local to that place.
/// </summary>
public class StructureActivityClient : ClientGameMold
{
    public double x;

    public double y;

    public double z;

    public StructureActivityNodeClient?[]? nodes;

    public StructureActivityClient()
        : base("structure_activity")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "x":
                x = value.GetDouble();
                break;
            case "y":
                y = value.GetDouble();
                break;
            case "z":
                z = value.GetDouble();
                break;
            case "nodes":
                nodes = value.ParseBaseObjectArray<StructureActivityNodeClient>(moldManager, isMold);
                break;
        }
    }

    public override StructureActivityClient CloneNew() => new();
}
