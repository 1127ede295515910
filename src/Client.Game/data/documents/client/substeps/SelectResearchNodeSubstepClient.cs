/*
 * Names a research node for a tutorial substep by two separate texts, a category and a research
 * subtype, each filled by its own key in ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_research_node" substep.</summary>
public class SelectResearchNodeSubstepClient : TutorialSubstepClient
{
    public string? category;

    /// <summary>
    /// Read independently of category, so either one can be null while the other is set.
    /// </summary>
    public string? research_subtype;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "category":
                category = SubstepReaders.Text(value);
                break;
            case "research_subtype":
                research_subtype = SubstepReaders.Text(value);
                break;
        }
    }

    public override SelectResearchNodeSubstepClient CloneNew() => new();
}
