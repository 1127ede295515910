/*
 * Holds one flag, instant, for the produce unit button; ReadField sets it from the key of that
 * name.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_produce_unit_button" substep.</summary>
public class PressProduceUnitSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// False by default, so a document needs the key only to turn it on.
    /// </summary>
    public bool instant;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "instant":
                instant = SubstepReaders.Flag(value);
                break;
        }
    }

    public override PressProduceUnitSubstepClient CloneNew() => new();
}
