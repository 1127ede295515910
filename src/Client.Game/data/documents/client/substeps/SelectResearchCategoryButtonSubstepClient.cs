/*
 * Holds the name of one research category for a tutorial substep, read as text by ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_research_category_button" substep.</summary>
public class SelectResearchCategoryButtonSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Null means the key was absent or unreadable; the name is not checked against any list here.
    /// </summary>
    public string? category;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "category":
                category = SubstepReaders.Text(value);
                break;
        }
    }

    public override SelectResearchCategoryButtonSubstepClient CloneNew() => new();
}
