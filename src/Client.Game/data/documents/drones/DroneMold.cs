/*
 * Reads a drone's state: a completion time, the missions on offer and the subtype of the chosen
 * mission, which is kept as text and not linked to an entry of missions.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Drones;

/// <summary>The drone of a structure: when its mission completes, the missions offered and the mission it is on.</summary>
public class DroneMold : JsonGameMold
{
    public long complete_ts;

    public DroneMissionMold?[]? missions;

    public string? target_mission_subtype;

    public DroneMold()
        : base("drone")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "complete_ts":
                complete_ts = value.GetLong(false);
                break;
            case "missions":
                missions = value.ParseBaseObjectArray<DroneMissionMold>(moldManager, isMold);
                break;
            case "target_mission_subtype":
                // A none value becomes null without reaching ReadString, so the document can state
                // that no mission is chosen.
                target_mission_subtype = value.IsNone ? null : value.ReadString();
                break;
        }
    }

    public override DroneMold CloneNew() => new();
}
