namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>Between a mission category's subtype and its kind; an unmapped one is an argument error.</summary>
public static class MissionCategoryTypeConverter
{
    private static readonly string[] Subtypes = ["category1", "category2", "category3"];

    public static MissionCategoryType Get(string? subtype)
    {
        int index = Array.IndexOf(Subtypes, subtype);
        if (index < 0)
        {
            throw new ArgumentException("Mission Category subtype not mapped: " + subtype);
        }

        return (MissionCategoryType)index;
    }

    public static string Get(MissionCategoryType type)
    {
        int index = (int)type;
        if (index < 0 || index >= Subtypes.Length)
        {
            throw new ArgumentException("Mission Category type not mapped: " + type);
        }

        return Subtypes[index];
    }

    /// <summary>The kind of a subtype, or none for an unmapped one, without raising.</summary>
    public static MissionCategoryType? Find(string? subtype)
    {
        int index = Array.IndexOf(Subtypes, subtype);
        return index < 0 ? null : (MissionCategoryType)index;
    }
}
