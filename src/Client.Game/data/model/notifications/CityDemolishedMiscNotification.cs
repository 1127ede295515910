/*
 * Copies the demolished city's identity, position and core structure from the report's pairs in
 * the constructor, without looking any of them up in the player's model. Absent numbers read as 0,
 * so a missing position looks the same as 0, 0.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of a city of the player's demolished.</summary>
public class CityDemolishedMiscNotification : MiscNotification
{
    public readonly long uid;
    public readonly string? subtype;
    public readonly long x;
    public readonly long y;
    public readonly string? coreStructureSubtype;
    public readonly long coreStructureLevel;

    public CityDemolishedMiscNotification(Notification notification)
        : base(notification)
    {
        uid = ParseLong("uid", true);
        subtype = ParseString("subtype");
        x = ParseLong("x", true);
        y = ParseLong("y", true);
        coreStructureSubtype = ParseString("core_subtype");
        coreStructureLevel = ParseLong("core_level", true);
    }
}
