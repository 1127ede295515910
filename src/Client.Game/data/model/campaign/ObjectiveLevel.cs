/*
 * Builds an objective level from its document: the constructor copies the power, then passes the
 * same document to InitLevel, and the explicit cast turns a null document into null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of an "objective_level" document.</summary>
public partial class ObjectiveLevel : GameData
{
    public ObjectiveLevel(ObjectiveLevelMold mold)
        : base(mold)
    {
        Power = mold.power;
        InitLevel(mold);
    }

    public long Power { get; set; }

    public static explicit operator ObjectiveLevel?(ObjectiveLevelMold? mold) => mold == null ? null : new ObjectiveLevel(mold);
}
