/*
 * Describes one spawn rule, filled key by key by OnParseKey and exposed through IDataTarget by its
 * target subtype. The spawn itself is not carried out here.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>A location kind that a challenge or an event spawns, with how many, how likely and where.</summary>
public class TargetLocationMold : JsonGameMold, IDataTarget
{
    public string? target_subtype;

    /// <summary>
    /// Is 0 when the key is missing.
    /// </summary>
    public int spawn_amount;

    /// <summary>
    /// Stored as read, with no scaling and no range check here.
    /// </summary>
    public double spawn_chance;

    /// <summary>
    /// Uses the same ZoneMold as a realm's zones; null means that the key was not sent.
    /// </summary>
    public ZoneMold?[]? spawn_zones;

    public TargetLocationMold()
        : base("target_location")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
            case "spawn_amount":
                spawn_amount = value.ReadInt32();
                break;
            case "spawn_chance":
                spawn_chance = value.GetDouble();
                break;
            case "spawn_zones":
                spawn_zones = value.ParseBaseObjectArray<ZoneMold>(moldManager, isMold);
                break;
        }
    }

    public override TargetLocationMold CloneNew() => new();

    /// <summary>
    /// Returns the parsed field unchanged, so it is null before target_subtype has been read.
    /// </summary>
    public string? GetTargetSubtype() => target_subtype;
}
