using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Places the research of a subtype in a tree; the views make a column of each run of equal x.</summary>
public class ResearchTreeNodeClient : ClientGameMold
{
    public string? research_subtype;

    public int x;

    public int y;

    public ResearchTreeNodeClient()
        : base("research_tree_node")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "research_subtype":
                research_subtype = value.ReadString();
                break;
            case "x":
                x = value.ReadInt32();
                break;
            case "y":
                y = value.ReadInt32();
                break;
        }
    }

    public override ResearchTreeNodeClient CloneNew() => new();
}
