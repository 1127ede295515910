using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>The go-to a missing requirement leads to. No kind of requirement has one yet: each start only logs so.</summary>
public static class RequirementActions
{
    public const string MissingActionPrefix = "Missing requirement action for: ";
    public const string MissingMold = "Missing requirement mold in StartAction()";

    /// <summary>The action that would take the player to what the requirement needs; none for every kind.</summary>
    public static LiteAction? HandleAction(Player? player, string? subtype, string? targetSubtype, int level, int quantity)
    {
        if (player != null)
        {
            LogUtils.LogWarning(MissingActionPrefix + subtype);
        }

        return null;
    }

    /// <summary>Asks for the requirement's action; always false, as none starts.</summary>
    public static bool StartAction(Requirement? requirement) =>
        requirement == null ? NoMold() : Ask(requirement.Subtype, requirement.TargetSubtype, requirement.Level, requirement.Quantity);

    /// <inheritdoc cref="StartAction(Requirement?)"/>
    public static bool StartAction(RequirementMold? requirement) =>
        requirement == null ? NoMold() : Ask(requirement.subtype, requirement.target_subtype, requirement.level, requirement.quantity);

    private static bool Ask(string? subtype, string? targetSubtype, int level, int quantity)
    {
        if (Player.GetCurrentPlayer() is { Controller: not null } player)
        {
            HandleAction(player, subtype, targetSubtype, level, quantity)?.Start();
        }

        return false;
    }

    private static bool NoMold()
    {
        LogUtils.LogError(MissingMold);
        return false;
    }
}
