/*
 * Ties the "alliance_application" type text to a factory for blank documents and to the conversion
 * into the model class.
 */
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>Makes "alliance_application" documents and turns them into <see cref="AllianceApplication"/> objects.</summary>
public sealed class AllianceApplicationMoldCreator : MoldCreator<AllianceApplicationMold>
{
    public AllianceApplicationMoldCreator()
        : base("alliance_application")
    {
    }

    public override AllianceApplicationMold Create() => new();

    /// <summary>
    /// The inner cast throws InvalidCastException for a document that is not an
    /// AllianceApplicationMold.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (AllianceApplication?)(AllianceApplicationMold?)mold;
}
