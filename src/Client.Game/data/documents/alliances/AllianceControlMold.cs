/*
 * Reads one alliance's share of control over a location, one key per OnParseKey call, together
 * with the details that identify the alliance.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>The control points that one alliance holds over a world location.</summary>
public class AllianceControlMold : JsonGameMold
{
    public int points;

    /// <summary>Alliance unique id.</summary>
    public long alliance;

    /// <summary>
    /// Name, tag and icon arrive beside the alliance id under keys of their own, so each can be
    /// missing although the id is set.
    /// </summary>
    public string? _alliance_name;

    public string? _alliance_tag;

    /// <summary>Emblem number.</summary>
    public int _alliance_icon;

    public AllianceControlMold()
        : base("alliance_control")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // No default case: an unknown key changes nothing.
        switch (key)
        {
            case "points":
                points = value.ReadInt32();
                break;
            case "alliance":
                alliance = value.GetLong(false);
                break;
            case "_alliance_name":
                _alliance_name = value.GetString(false);
                break;
            case "_alliance_tag":
                _alliance_tag = value.GetString(false);
                break;
            case "_alliance_icon":
                _alliance_icon = value.GetInt(true);
                break;
        }
    }

    /// <summary>
    /// Gives a blank document; no field value is carried over.
    /// </summary>
    public override AllianceControlMold CloneNew() => new();
}
