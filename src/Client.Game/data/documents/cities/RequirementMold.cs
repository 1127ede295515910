/*
 * Holds a required subtype with its quantity and level, read from a JSON document and cast to a
 * Requirement by RequirementMoldCreator.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>A requirement on another document: the subtype it names, a quantity and a level.</summary>
public class RequirementMold : JsonGameMold, IDataTarget
{
    public string? target_subtype;

    public int quantity;

    public int level;

    public RequirementMold()
        : base("requirement")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                // StructureAllowanceMold reads the same key with ReadString, so compare subtypes
                // by value and not by reference.
                target_subtype = value.ReadInternedString();
                break;
            case "quantity":
                quantity = value.ReadInt32();
                break;
            case "level":
                level = value.ReadInt32();
                break;
        }
    }

    public override RequirementMold CloneNew() => new();

    /// <summary>
    /// Fulfils IDataTarget; returns null until target_subtype has been read.
    /// </summary>
    public string? GetTargetSubtype() => target_subtype;
}
