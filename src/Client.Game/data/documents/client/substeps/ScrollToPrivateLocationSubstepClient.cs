/*
 * Gives the world location substep a private form: ReadField fills location_subtype, which the
 * parent declares but does not read.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "scroll_to_private_location" substep.</summary>
public class ScrollToPrivateLocationSubstepClient : ScrollToWorldLocationSubstepClient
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
    /// Overridden again so that a new instance is of this type, not the parent's.
    /// </summary>
    public override ScrollToPrivateLocationSubstepClient CloneNew() => new();
}
