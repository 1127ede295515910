/*
 * Joins a research category to the tree drawn for it: OnParseKey parses both values as nested
 * documents, and ResearchClientExtensions later reads the description by the category's subtype.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The research tree shown for the research category of the same subtype, and its description.</summary>
public class ResearchCategoryClient : ClientGameMold
{
    /// <summary>
    /// Null when the document has no "research_tree" key, so code that draws the tree must check
    /// it.
    /// </summary>
    public ResearchTreeClient? research_tree;

    public TranslateEntryClient? description;

    public ResearchCategoryClient()
        : base("research_category")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "research_tree":
                research_tree = value.ParseBaseObject<ResearchTreeClient>(moldManager, isMold);
                break;
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
        }
    }

    public override ResearchCategoryClient CloneNew() => new();
}
