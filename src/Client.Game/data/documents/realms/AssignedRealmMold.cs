using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>One realm taking part in a realm war.</summary>
public class AssignedRealmMold : JsonGameMold
{
    /// <summary>Realm unique id.</summary>
    public long realm;

    public long points;

    /// <summary>The history of points as one text.</summary>
    public string? point_history;

    public AssignedRealmMold()
        : base("assigned_realm")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "realm":
                realm = value.GetLong(false);
                break;
            case "points":
                points = value.GetLong(true);
                break;
            case "point_history":
                point_history = value.GetString(false);
                break;
        }
    }

    public override AssignedRealmMold CloneNew() => new();
}
