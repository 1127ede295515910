/*
 * Describes one map zone: its triangles, a flag and a level limit. OnParseKey fills the fields,
 * and IsLevelRestricted reads the limit.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>An area of the world map drawn as triangles, with its own flag and required level.</summary>
public class ZoneMold : JsonGameMold
{
    /// <summary>
    /// Corner coordinates live in the ZoneTriangleMold entries; null means that no triangles were
    /// sent.
    /// </summary>
    public ZoneTriangleMold?[]? triangles;

    public bool instagib;

    public int level_required;

    public ZoneMold()
        : base("zone")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "triangles":
                triangles = value.ParseBaseObjectArray<ZoneTriangleMold>(moldManager, isMold);
                break;
            case "instagib":
                instagib = value.ReadBoolean();
                break;
            case "level_required":
                level_required = value.GetInt(false);
                break;
        }
    }

    public override ZoneMold CloneNew() => new();

    /// <summary>
    /// Level 1 restricts the zone; 0, which is also the value without a key, and negative numbers
    /// do not.
    /// </summary>
    public bool IsLevelRestricted() => level_required > 0;
}
