/*
 * Holds the objective name for claiming chapter missions, set by ReadField when its key arrives.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "claim_chapter_missions" substep.</summary>
public class ClaimChapterMissionsSubstepClient : TutorialSubstepClient
{
    public string? objective;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        // Key matching is case-sensitive and has no default, so an unknown key leaves the field as
        // it was.
        switch (key)
        {
            case "objective":
                objective = SubstepReaders.Text(value);
                break;
        }
    }

    public override ClaimChapterMissionsSubstepClient CloneNew() => new();
}
