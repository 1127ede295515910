/*
 * Holds the strings that select a day cycle preset, as compile-time constants, and gathers the
 * preset names into one read-only list. The list is written out by hand in the order of the
 * constants, so a new key must be added in both places to be listed. Being constants, the values
 * are copied into any assembly that uses them, which must be rebuilt after a change.
 */
using Zorvikar.Client.Data.Contracts.Graphics;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The keys of the day cycle's preset overrides, which a view sets through <see cref="ILightingService"/>; none is the plain cycle.</summary>
public static class DayCycleOverrideDefines
{
    /// <summary>
    /// Left out of OverrideKeys, since it names no preset; code that walks that list will not meet
    /// it.
    /// </summary>
    public const string DayCycle_Override_None = "";
    public const string DayCycle_Override_Tutorial = "Tutorial";
    /// <summary>
    /// The value has a space where the constant's name has an underscore, so the key text cannot be
    /// taken from the identifier unchanged.
    /// </summary>
    public const string DayCycle_Override_Tutorial_Cutscene = "Tutorial Cutscene";
    public const string DayCycle_Override_Expedition_UI = "Expedition UI";
    public const string DayCycle_Override_Expedition_Default = "Expedition Default";
    /// <summary>
    /// A separate key from the plain "Tutorial" one; the full string tells them apart.
    /// </summary>
    public const string DayCycle_Override_Expedition_Tutorial = "Expedition Tutorial";
    public const string DayCycle_Override_Expedition_Inside_Base_Walls = "Expedition Inside Base Walls";
    public const string DayCycle_Override_Expedition_Corvane_Drone_Control_Station = "Expedition Corvane Drone Control Station";
    public const string DayCycle_Override_Expedition_Ulvaric_Mountain_Facility = "Expedition Ulvaric Mountain Facility";
    public const string DayCycle_Override_Expedition_Corvane_Relief_Facility = "Expedition Corvane Relief Facility";
    public const string DayCycle_Override_Expedition_Underground_Cavern = "Expedition Underground Cavern";
    public const string DayCycle_Override_Expedition_Tropical_Trail = "Expedition Tropical Trail";
    public const string DayCycle_Override_Expedition_Mountain_Trail = "Expedition Mountain Trail";
    public const string DayCycle_Override_Carrier_Overview = "Carrier Overview";
    public const string DayCycle_Override_Carrier_Unlock = "Carrier Unlock";
    /// <summary>
    /// Last in OverrideKeys too, at index 14, with "Tutorial" at index 0.
    /// </summary>
    public const string DayCycle_Override_Structure_UI = "Structure UI";

    /// <summary>Every override key that names a preset, in the order the views list them.</summary>
    public static readonly IReadOnlyList<string> OverrideKeys =
    [
        DayCycle_Override_Tutorial, DayCycle_Override_Tutorial_Cutscene, DayCycle_Override_Expedition_UI,
        DayCycle_Override_Expedition_Default, DayCycle_Override_Expedition_Tutorial, DayCycle_Override_Expedition_Inside_Base_Walls,
        DayCycle_Override_Expedition_Corvane_Drone_Control_Station, DayCycle_Override_Expedition_Ulvaric_Mountain_Facility,
        DayCycle_Override_Expedition_Corvane_Relief_Facility, DayCycle_Override_Expedition_Underground_Cavern,
        DayCycle_Override_Expedition_Tropical_Trail, DayCycle_Override_Expedition_Mountain_Trail, DayCycle_Override_Carrier_Overview,
        DayCycle_Override_Carrier_Unlock, DayCycle_Override_Structure_UI,
    ];
}
