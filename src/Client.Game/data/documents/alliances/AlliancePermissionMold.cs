/*
 * Holds one alliance permission filled from JSON: keys are handed to OnParseKey one at a time, and
 * a key the switch does not list changes nothing here.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>One permission that ranks can grant; the subtype is the permission's key.</summary>
public class AlliancePermissionMold : JsonGameMold, INameable
{
    public string? name;

    public AlliancePermissionMold()
        : base("alliance_permission")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
        }
    }

    /// <summary>
    /// The new object is blank; name is not carried over.
    /// </summary>
    public override AlliancePermissionMold CloneNew() => new();

    public string? GetName() => name;
}
