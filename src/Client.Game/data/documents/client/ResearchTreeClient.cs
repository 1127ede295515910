/*
 * Gathers the two lists that make up a research tree, each parsed as an array of nested documents;
 * a ResearchCategoryClient holds the tree.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>One research tree: where its topics stand and the connectors between them.</summary>
public class ResearchTreeClient : ClientGameMold
{
    /// <summary>
    /// Both the array and its entries can be null by their declared types, so loops must check each
    /// entry as well.
    /// </summary>
    public ResearchTreeNodeClient?[]? nodes;

    public ResearchLinkClient?[]? links;

    public ResearchTreeClient()
        : base("research_tree")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "nodes":
                nodes = value.ParseBaseObjectArray<ResearchTreeNodeClient>(moldManager, isMold);
                break;
            case "links":
                links = value.ParseBaseObjectArray<ResearchLinkClient>(moldManager, isMold);
                break;
        }
    }

    public override ResearchTreeClient CloneNew() => new();
}
