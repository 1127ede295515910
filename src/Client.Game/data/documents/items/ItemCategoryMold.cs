/*
 * Holds the name of an item group, read from an "item_category" document. ItemMold parses one for
 * its category key, passing false in place of its own isMold flag.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>A group of items.</summary>
public class ItemCategoryMold : JsonGameMold, INameable, ICategory
{
    /// <summary>
    /// Null until the "name" key has been parsed.
    /// </summary>
    public string? name;

    public ItemCategoryMold()
        : base("item_category")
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

    public override ItemCategoryMold CloneNew() => new();

    public string? GetName() => name;
}
