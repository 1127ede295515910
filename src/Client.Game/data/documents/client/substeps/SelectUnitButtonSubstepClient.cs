/*
 * Holds the name of one unit for a tutorial substep, read as text by ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_unit_button" substep.</summary>
public class SelectUnitButtonSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Kept as raw text: nothing here resolves it to a unit document or checks that one exists.
    /// </summary>
    public string? unit;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "unit":
                unit = SubstepReaders.Text(value);
                break;
        }
    }

    public override SelectUnitButtonSubstepClient CloneNew() => new();
}
