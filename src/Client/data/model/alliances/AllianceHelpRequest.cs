/*
 * Holds a help request's id, target subtype and limit as read from its mold. Nothing here enforces
 * the limit; it is only carried for callers. The cast returns null for a null mold, which the
 * constructor cannot accept.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The runtime form of an "alliance_help_request" document.</summary>
public class AllianceHelpRequest : GameData
{
    public AllianceHelpRequest(AllianceHelpRequestMold mold)
        : base(mold)
    {
        Id = mold.id;
        TargetSubtype = mold.target_subtype;
        Limit = mold.limit;
    }

    public long Id { get; set; }

    public string? TargetSubtype { get; set; }

    public int Limit { get; set; }

    public static explicit operator AllianceHelpRequest?(AllianceHelpRequestMold? mold) => mold == null ? null : new AllianceHelpRequest(mold);
}
