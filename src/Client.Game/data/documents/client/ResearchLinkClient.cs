using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>One connector of a tree, drawn in a column at a row; the views know "single", "split" and "merge".</summary>
public class ResearchLinkClient : ClientGameMold
{
    public string? link_type;

    public int row;

    public int column;

    public ResearchLinkClient()
        : base("research_link")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "link_type":
                link_type = value.ReadString();
                break;
            case "row":
                row = value.ReadInt32();
                break;
            case "column":
                column = value.ReadInt32();
                break;
        }
    }

    public override ResearchLinkClient CloneNew() => new();
}
