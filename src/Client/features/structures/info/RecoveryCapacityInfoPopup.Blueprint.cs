using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

public partial class RecoveryCapacityInfoPopup
{
    /// <summary>The content key the window factory makes the recovery capacity popup's panel from.</summary>
    public const string ContentKey = "RecoveryCapacityInfoPopup";

    public static readonly Blueprint<RecoveryCapacityInfoPopup> Blueprint = LevelTableBlueprints.Create<RecoveryCapacityInfoPopup>(ContentKey, (panel, table) => panel.statsTable = table);
}
