/*
 * Ties the "alliance_help_request" type text to a factory for blank documents and to the
 * conversion into the model class.
 */
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>Makes "alliance_help_request" documents and turns them into <see cref="AllianceHelpRequest"/> objects.</summary>
public sealed class AllianceHelpRequestMoldCreator : MoldCreator<AllianceHelpRequestMold>
{
    public AllianceHelpRequestMoldCreator()
        : base("alliance_help_request")
    {
    }

    public override AllianceHelpRequestMold Create() => new();

    /// <summary>
    /// The inner cast throws InvalidCastException for a document that is not an
    /// AllianceHelpRequestMold.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (AllianceHelpRequest?)(AllianceHelpRequestMold?)mold;
}
