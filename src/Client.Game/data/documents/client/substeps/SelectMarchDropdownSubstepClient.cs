/*
 * Holds a dropdown position for a tutorial substep, read as a JSON integer.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_march_dropdown" substep.</summary>
public class SelectMarchDropdownSubstepClient : TutorialSubstepClient
{
    public int index;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            // The JSON key differs from the field name; without it index stays 0, the same as an
            // explicit 0.
            case "dropdown_index":
                index = SubstepReaders.Number(value);
                break;
        }
    }

    public override SelectMarchDropdownSubstepClient CloneNew() => new();
}
