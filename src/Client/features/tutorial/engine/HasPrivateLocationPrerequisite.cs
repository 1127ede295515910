using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"has_private_location": The player has a private location of the subtype.</summary>
public sealed class HasPrivateLocationPrerequisite : IClientTutorialPrerequisite
{
    private readonly string locationSubtype;

    public HasPrivateLocationPrerequisite(string locationSubtype)
    {
        this.locationSubtype = locationSubtype;
    }

    /// <summary>The prerequisite of the document; none when it lacks a parameter its kind reads.</summary>
    public static HasPrivateLocationPrerequisite? Create(TutorialPrerequisiteClient mold)
    {
        if (!TutorialParams.TryGet(mold, "private_location", out var locationSubtypeText))
        {
            return null;
        }

        return new HasPrivateLocationPrerequisite(locationSubtypeText);
    }

    public bool CheckPrerequisiteMet() =>
        Player.GetCurrentPlayer()?.GetPrivateLocations()?.Exists(location => string.Equals(location.Subtype, locationSubtype, StringComparison.Ordinal)) == true;
}
