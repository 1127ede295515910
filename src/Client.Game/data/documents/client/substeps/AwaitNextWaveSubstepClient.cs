/*
 * Extends the common substep document with one flag, read in ReadField after the base has handled
 * "name".
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "await_next_wave" substep.</summary>
public class AwaitNextWaveSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Filled from the snake_case key "enable_secondary_abilities", not from the field's own
    /// spelling; false without it.
    /// </summary>
    public bool enableSecondaryAbilities;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "enable_secondary_abilities":
                enableSecondaryAbilities = SubstepReaders.Flag(value);
                break;
        }
    }

    public override AwaitNextWaveSubstepClient CloneNew() => new();
}
