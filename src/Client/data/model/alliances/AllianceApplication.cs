/*
 * Turns an application mold into a mutable object by copying its sender and content. The explicit
 * cast maps a null mold to null, whereas the constructor dereferences the mold and so needs a real
 * one.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The runtime form of an "alliance_application" document.</summary>
public class AllianceApplication : GameData
{
    public AllianceApplication(AllianceApplicationMold mold)
        : base(mold)
    {
        Sender = mold.sender;
        Content = mold.content;
    }

    public long Sender { get; set; }

    public string? Content { get; set; }

    public static explicit operator AllianceApplication?(AllianceApplicationMold? mold) => mold == null ? null : new AllianceApplication(mold);
}
