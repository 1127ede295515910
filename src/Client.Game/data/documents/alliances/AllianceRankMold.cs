/*
 * Holds one alliance rank filled from JSON key by key, with its permissions parsed as nested
 * documents through the same MoldManager.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>One rank of the alliance hierarchy and the permissions it holds.</summary>
public class AllianceRankMold : JsonGameMold, INameable
{
    public string? name;

    /// <summary>Place in the hierarchy.</summary>
    public int position;

    /// <summary>
    /// Null until the "permissions" key is read, and single slots may be null too, so check both
    /// before looping.
    /// </summary>
    public AlliancePermissionMold?[]? permissions;

    public AllianceRankMold()
        : base("alliance_rank")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "position":
                position = value.ReadInt32();
                break;
            case "permissions":
                // The rank's own isMold is handed down to the nested permissions.
                permissions = value.ParseBaseObjectArray<AlliancePermissionMold>(moldManager, isMold);
                break;
        }
    }

    public override AllianceRankMold CloneNew() => new();

    public string? GetName() => name;
}
