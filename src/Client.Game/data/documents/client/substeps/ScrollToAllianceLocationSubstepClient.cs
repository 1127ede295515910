/*
 * Gives the world location substep an alliance form by reading the inherited location_subtype, a
 * key its parent does not read.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "scroll_to_alliance_location" substep.</summary>
public class ScrollToAllianceLocationSubstepClient : ScrollToWorldLocationSubstepClient
{
    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "location_subtype":
                location_subtype = SubstepReaders.Text(value);
                break;
        }
    }

    /// <summary>
    /// Without this override, the parent's CloneNew would return the parent type.
    /// </summary>
    public override ScrollToAllianceLocationSubstepClient CloneNew() => new();
}
