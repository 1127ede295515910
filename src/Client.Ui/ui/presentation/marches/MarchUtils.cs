using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Ui.Presentation.Marches;

/// <summary>Saved loadout carriers made sendable again, and which intents attack.</summary>
public class MarchUtils
{
    /// <summary>
    /// The loadout's own carrier while it is the player's, free and not yet in the staging march; else the
    /// highest-level free carrier of its subtype; none when neither exists.
    /// </summary>
    public static Carrier? TryEnsureCarrier(LoadoutMarchCarrier loadoutCarrier, StagingMarch? stagingMarch) =>
        SharedCarrierUtils.GetCarrierById(loadoutCarrier.Id, stagingMarch)
        ?? SharedCarrierUtils.GetHighestLevelAvailableCarrier(loadoutCarrier.Subtype, stagingMarch);

    public static bool IsAttackIntent(MarchIntent intent) => intent switch
    {
        MarchIntent.AttackScout or MarchIntent.AttackMarch or MarchIntent.AttackPlayerRaid or MarchIntent.AttackPlayerDestroy
            or MarchIntent.AttackPlayerCapture or MarchIntent.AttackNpc or MarchIntent.Contest or MarchIntent.Hunt
            or MarchIntent.AttackNpcCapturable => true,
        _ => false,
    };
}
