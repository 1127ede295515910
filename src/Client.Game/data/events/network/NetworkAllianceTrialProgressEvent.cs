/*
 * Collects four independent values from the event's data, one key at a time and in any order. A
 * key that is missing, or that throws and is skipped by the base class, leaves its field at the
 * default.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"alliance_trial_progress": progress of the alliance's trial from one source.</summary>
public class NetworkAllianceTrialProgressEvent : AbstractNetworkEvent
{
    public TrialSource source;
    public string? targetRace;
    public int progress;
    public bool inPrimaryRealm;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "source":
                // The cast does not check the range, so a number without a TrialSource member is
                // kept as it is.
                source = (TrialSource)value.GetInt(true);
                break;
            case "target_race":
                targetRace = value.GetString(false);
                break;
            case "progress":
                progress = value.GetInt(true);
                break;
            case "in_primary_realm":
                inPrimaryRealm = value.GetBoolean(false);
                break;
        }
    }
}
