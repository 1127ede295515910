using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Defines;

/// <summary>Attribute constants and lookups.</summary>
public static class AttributeUtils
{
    public const string combatRatingAttribute = "attribute_combat_rating";

    private static readonly LoggedOnce<string> Unmapped = new();

    /// <summary>No attribute is mapped to a combat kind yet: every one counts as melee, logged once per attribute.</summary>
    public static CombatStatType GetCombatType(string? attributeSubtype)
    {
        if (Unmapped.First(attributeSubtype ?? string.Empty))
        {
            LogUtils.LogError("Attribute type is not mapped to subtype: " + attributeSubtype);
        }

        return CombatStatType.Melee;
    }
}
