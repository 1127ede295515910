using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>The category of an item; its subtype is the category key (such as "category_gear").</summary>
public class ItemCategory : GameData, INameable, ICategory
{
    public ItemCategory(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ItemCategory(ItemCategoryMold mold)
        : base(mold)
    {
        Name = mold.name;
    }

    public string? Name { get; set; }

    public static explicit operator ItemCategory?(ItemCategoryMold? mold) => mold == null ? null : new ItemCategory(mold);

    public string? GetName() => Name;
}
