/*
 * Carries the realms of one past war, filled key by key through OnParseKey;
 * RealmWarHistoryMoldCreator makes it and converts it.
 */
namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>A past realm war: the realms that took part, with their points.</summary>
public class RealmWarHistoryMold : JsonGameMold
{
    /// <summary>
    /// Stays null, not empty, when the key is missing.
    /// </summary>
    public AssignedRealmMold?[]? assigned_realms;

    public RealmWarHistoryMold()
        : base("realm_war_history")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Other keys are ignored, so a new server field needs its own case.
        switch (key)
        {
            case "assigned_realms":
                assigned_realms = value.ParseBaseObjectArray<AssignedRealmMold>(moldManager, isMold);
                break;
        }
    }

    public override RealmWarHistoryMold CloneNew() => new();
}
