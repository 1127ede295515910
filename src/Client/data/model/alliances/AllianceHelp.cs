/*
 * Records a player's number and a quantity of help, taken from the mold when constructed. The
 * values are then independent of the mold, and the explicit cast passes null through.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The runtime form of an "alliance_help" document.</summary>
public class AllianceHelp : GameData
{
    public AllianceHelp(AllianceHelpMold mold)
        : base(mold)
    {
        Player = mold.player;
        Quantity = mold.quantity;
    }

    public long Player { get; set; }

    public int Quantity { get; set; }

    public static explicit operator AllianceHelp?(AllianceHelpMold? mold) => mold == null ? null : new AllianceHelp(mold);
}
