/*
 * Reads a drone mission category, whose only field of its own is a name, and offers it to callers
 * through INameable and ICategory.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Drones;

/// <summary>A group of drone missions.</summary>
public class DroneMissionCategoryMold : JsonGameMold, INameable, ICategory
{
    /// <summary>
    /// Null until the "name" key is read, so GetName can return null.
    /// </summary>
    public string? name;

    public DroneMissionCategoryMold()
        : base("drone_mission_category")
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

    public override DroneMissionCategoryMold CloneNew() => new();

    public string? GetName() => name;
}
