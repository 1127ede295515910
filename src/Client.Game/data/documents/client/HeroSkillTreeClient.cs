/*
 * Lays out the hero skill tree from two embedded arrays, the nodes that place skills and the links
 * between them.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The hero skill tree: where its skills stand and the connectors between them.</summary>
public class HeroSkillTreeClient : ClientGameMold
{
    public HeroSkillTreeNodeClient?[]? nodes;

    /// <summary>
    /// Uses the research link class, so a change to ResearchLinkClient affects this tree too. The
    /// array and its elements may be null.
    /// </summary>
    public ResearchLinkClient?[]? links;

    public HeroSkillTreeClient()
        : base("hero_skill_tree")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "nodes":
                nodes = value.ParseBaseObjectArray<HeroSkillTreeNodeClient>(moldManager, isMold);
                break;
            case "links":
                links = value.ParseBaseObjectArray<ResearchLinkClient>(moldManager, isMold);
                break;
        }
    }

    public override HeroSkillTreeClient CloneNew() => new();
}
