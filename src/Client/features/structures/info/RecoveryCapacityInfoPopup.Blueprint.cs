using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

public partial class RecoveryCapacityInfoPopup
{
    /// <summary>The content key the window factory makes the recovery capacity popup's panel from.</summary>
    public const string ContentKey = "RecoveryCapacityInfoPopup";

    public static readonly Blueprint<RecoveryCapacityInfoPopup> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        StatsTable table = LevelTableBlueprints.Build(root);
        RecoveryCapacityInfoPopup panel = root.AddComponent<RecoveryCapacityInfoPopup>();
        panel.statsTable = table;
        return panel;
    });
}
