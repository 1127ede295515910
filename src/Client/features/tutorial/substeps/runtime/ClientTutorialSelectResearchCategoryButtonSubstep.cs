/*
 * Gives the research category whose button the substep concerns, read from the document on each
 * call; the text is not validated and may be null.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_research_category_button" substep: the values its action reads.</summary>
public class ClientTutorialSelectResearchCategoryButtonSubstep : ClientTutorialTypedSubstep<SelectResearchCategoryButtonSubstepClient>
{
    public ClientTutorialSelectResearchCategoryButtonSubstep(SelectResearchCategoryButtonSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetCategory() => data.category;
}
