/*
 * Names a research category and supplies its description; ResearchMold refers to it through its
 * category field and exposes it as an ICategory.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Researches;

/// <summary>A group of research topics.</summary>
public class ResearchCategoryMold : JsonGameMold, INameable, IDescription, ICategory
{
    /// <summary>
    /// Null until the name key is parsed.
    /// </summary>
    public string? name;

    public ResearchCategoryMold()
        : base("research_category")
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

    public override ResearchCategoryMold CloneNew() => new();

    public string? GetName() => name;

    /// <summary>
    /// No description is read from the JSON; the text is asked for on each call.
    /// </summary>
    public string? GetDescription() => this.GetResearchCategoryDescription();
}
