using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.WorldMap;

// The fixed classes of march intents; a value outside the enumeration belongs to none.
public static partial class SharedMarchUtils
{
    public static bool IsValidIntent(MarchIntent intent) => intent is >= MarchIntent.AttackScout and <= MarchIntent.Reinforce and not MarchIntent.Prisoner;

    /// <summary>The intents that end in a fight: the attacks, the rally, the hunt and the attacks on capturables and territory nodes.</summary>
    public static bool IsCombatIntent(MarchIntent intent) =>
        intent is >= MarchIntent.AttackMarch and <= MarchIntent.AttackNpc
            or >= MarchIntent.Rally and <= MarchIntent.AttackTerritoryNode;

    public static bool IsTargetingHostile(MarchIntent intent) =>
        intent is >= MarchIntent.AttackScout and <= MarchIntent.AttackNpc
            or MarchIntent.Contest or MarchIntent.Hunt or MarchIntent.AttackNpcCapturable or MarchIntent.AttackTerritoryNode;

    public static bool IsGenericPvPIntent(MarchIntent intent) =>
        intent is >= MarchIntent.AttackMarch and <= MarchIntent.AttackPlayerCapture or MarchIntent.AttackTerritoryNode;

    public static bool IntentRequiresTroops(MarchIntent intent) =>
        intent is >= MarchIntent.AttackMarch and <= MarchIntent.Assist
            or MarchIntent.Gather or MarchIntent.Contest or MarchIntent.Transfer
            or >= MarchIntent.Build and <= MarchIntent.Rally
            or MarchIntent.AttackNpcCapturable or MarchIntent.AttackTerritoryNode;

    public static bool IsAllowedInNoMansZone(MarchIntent intent) => intent is MarchIntent.Delivery or MarchIntent.Transfer or MarchIntent.Prisoner;
}
