using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>An objective category's subtype and its kind, both ways; subtypes are compared exactly.</summary>
public static class ObjectiveCategoryTypeConverter
{
    // In the order of the kinds' values.
    private static readonly string[] Subtypes =
    [
        "category1", "category2", "category3", "category4", "category5", "category6", "category7", "hidden",
        "category8", "category9", "category10", "category11", "category12", "category13", "category14",
    ];

    /// <summary>The kind of the subtype; an unknown subtype is logged and taken for <see cref="ObjectiveCategoryType.Structure"/>.</summary>
    public static ObjectiveCategoryType Get(string? subtype)
    {
        var index = subtype == null ? -1 : Array.IndexOf(Subtypes, subtype);
        if (index < 0)
        {
            FrameworkLogger.Error("ObjectiveCategoryType subtype not mapped: " + subtype);
            return ObjectiveCategoryType.Structure;
        }

        return (ObjectiveCategoryType)index;
    }

    /// <summary>The subtype of the kind; a value outside the table is logged and given the first category.</summary>
    public static string Get(ObjectiveCategoryType type)
    {
        var index = (int)type;
        if (index < 0 || index >= Subtypes.Length)
        {
            FrameworkLogger.Error("ObjectiveCategoryType type not mapped: " + type);
            return Subtypes[0];
        }

        return Subtypes[index];
    }
}
