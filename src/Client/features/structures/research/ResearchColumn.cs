using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The nodes of one column of a research tree, in document order, and the tree they belong to.</summary>
public sealed class ResearchColumn
{
    public string? researchTreeCategorySubtype { get; set; }

    public List<ResearchTreeNodeClient> researchTreeNodes { get; } = [];
}
