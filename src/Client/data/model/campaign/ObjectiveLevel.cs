/*
 * Holds the power value copied from an objective level document; the cast is the null-tolerant way
 * to build one, while the constructor needs a document.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of an "objective_level" document.</summary>
public class ObjectiveLevel : GameData
{
    public ObjectiveLevel(ObjectiveLevelMold mold)
        : base(mold)
    {
        Power = mold.power;
    }

    public long Power { get; set; }

    public static explicit operator ObjectiveLevel?(ObjectiveLevelMold? mold) => mold == null ? null : new ObjectiveLevel(mold);
}
