/*
 * Holds the objective name for claiming a chapter reward; ReadField sets it and CloneNew starts
 * again without it.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "claim_chapter_reward" substep.</summary>
public class ClaimChapterRewardSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Null until an "objective" key is read, so a reader must allow for its absence.
    /// </summary>
    public string? objective;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "objective":
                objective = SubstepReaders.Text(value);
                break;
        }
    }

    public override ClaimChapterRewardSubstepClient CloneNew() => new();
}
