/*
 * Adds a single text argument to the common substep document, through the ReadField hook that the
 * base calls for keys other than "name".
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "await_structure_clicked" substep.</summary>
public class AwaitStructureClickedSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Null when the data has no "target" key.
    /// </summary>
    public string? target;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target":
                target = SubstepReaders.Text(value);
                break;
        }
    }

    public override AwaitStructureClickedSubstepClient CloneNew() => new();
}
