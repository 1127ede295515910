/*
 * Holds one stop of a walker's routine, filled key by key from a "structure_activity_node"
 * document; StructureActivityClient keeps the stops in its nodes array.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>One point of a structure's routine: its place, the triggers played on arrival and how long a walker stays.</summary>
public class StructureActivityNodeClient : ClientGameMold
{
    /// <summary>
    /// The position is local to the activity's own place, so the activity's coordinates come on
    /// top: with no rotation, an activity at x 2 and a node at x 0.5 give 2.5 from the structure's
    /// corner.
    /// </summary>
    public double x;

    public double y;

    public double z;

    public string? trigger_on_arrive;

    public string? trigger_structure_on_arrive;

    /// <summary>
    /// Stays 0 when the document omits the key.
    /// </summary>
    public double stay_duration;

    public StructureActivityNodeClient()
        : base("structure_activity_node")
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
            case "trigger_on_arrive":
                trigger_on_arrive = value.ReadString();
                break;
            case "trigger_structure_on_arrive":
                trigger_structure_on_arrive = value.ReadString();
                break;
            case "stay_duration":
                stay_duration = value.GetDouble();
                break;
        }
    }

    public override StructureActivityNodeClient CloneNew() => new();
}
