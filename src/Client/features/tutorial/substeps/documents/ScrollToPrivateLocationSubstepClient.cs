/*
 * Specialises the world-location scroll document to take its target from a location subtype.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "scroll_to_private_location" substep.</summary>
public class ScrollToPrivateLocationSubstepClient : ScrollToWorldLocationSubstepClient
{
    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        // This override takes one key into an inherited member; any other key passes through the
        // switch without effect.
        switch (key)
        {
            case "location_subtype":
                location_subtype = SubstepReaders.Text(value);
                break;
        }
    }

    public override ScrollToPrivateLocationSubstepClient CloneNew() => new();
}
