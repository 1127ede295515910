using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The nodes of one column of a skill tree.</summary>
public sealed class HeroSkillColumn
{
    public List<HeroSkillTreeNodeClient> heroSkillTreeNode { get; } = [];
}
