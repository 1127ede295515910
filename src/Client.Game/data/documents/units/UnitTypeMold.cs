/*
 * Reads a "unit_type" document into a name, an NPC flag and three separate lists of target unit
 * types. The lists are only stored here, not compared or merged, and each stays null when its key
 * is absent, so readers must allow for null lists as well as null entries.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Units;

/// <summary>A kind of troop, with the kinds it is strong against, weak against and can pass by.</summary>
public class UnitTypeMold : JsonGameMold, INameable
{
    public string? name;

    public bool npc_only;

    public TargetUnitTypeMold?[]? bonus;

    public TargetUnitTypeMold?[]? weakness;

    public TargetUnitTypeMold?[]? bypass;

    public UnitTypeMold()
        : base("unit_type")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "npc_only":
                npc_only = value.ReadBoolean();
                break;
            case "bonus":
                // The three lists share this unit type's isMold flag; a unit parses its unit_type
                // with false, so the targets inside are then not definitions either.
                bonus = value.ParseBaseObjectArray<TargetUnitTypeMold>(moldManager, isMold);
                break;
            case "weakness":
                weakness = value.ParseBaseObjectArray<TargetUnitTypeMold>(moldManager, isMold);
                break;
            case "bypass":
                bypass = value.ParseBaseObjectArray<TargetUnitTypeMold>(moldManager, isMold);
                break;
        }
    }

    public override UnitTypeMold CloneNew() => new();

    public string? GetName() => name;
}
