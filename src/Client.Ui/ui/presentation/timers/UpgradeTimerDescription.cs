/*
 * Words an upgrade timer by what is being upgraded: a structure at level 0 is being built, one at
 * any other level is being upgraded, and anything else counts as research. The name and the
 * sentence make this choice separately, so a change to it must be made in both. A timer of another
 * class is logged as an error and gives empty texts.
 */
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Ui.Presentation.Timers;

/// <summary>Words for a structure being built or upgraded, and for research and other upgradeables.</summary>
public sealed class UpgradeTimerDescription : IDetailedTimerDescription
{
    public const string BuildingTextTag = "timer_action_building";
    public const string UpgradingTextTag = "timer_action_upgrading";
    public const string ResearchingTextTag = "timer_action_researching";
    public const string BuildingTextFormatTag = "timer_action_building_formatted";
    public const string UpgradingTextFormatTag = "timer_action_upgrading_formatted";
    public const string ResearchingTextFormatTag = "timer_action_researching_formatted";
    public const string UpgradingFormattedTextTag = "timer_action_structure_level_format";

    public string GetTimerActionName(ITimer timer)
    {
        if (Upgrade(timer) is not { } upgrade)
        {
            return string.Empty;
        }

        // The level is the one before the work completes: 0 selects the building text, 3 the
        // upgrading text.
        return upgrade.GetUpgradeable() is Structure structure
            ? TimerText.Client(structure.GetLevel() != 0 ? UpgradingTextTag : BuildingTextTag)
            : TimerText.Client(ResearchingTextTag);
    }

    public string GetTimerActionDescription(ITimer timer)
    {
        if (Upgrade(timer) is not { } upgrade)
        {
            return string.Empty;
        }

        IUpgradeable? upgradeable = upgrade.GetUpgradeable();
        string? name = SharedUILanguageUtils.SafeGetServerName(upgradeable);
        // Structures show their name alone, as do upgradeables with a single level, where a level
        // number would tell nothing.
        if (upgradeable is Structure || upgradeable == null || upgradeable.GetMaxLevel() == 1)
        {
            return name ?? string.Empty;
        }

        // The level being worked towards is shown, not the present one: research at level 4 passes
        // its name and 5 to the format.
        return StringUtils.SafeFormat(TimerText.Client(UpgradingFormattedTextTag), name, upgradeable.GetLevel() + 1);
    }

    public string GetFormattedTimerText(ITimer timer)
    {
        if (Upgrade(timer) is not { } upgrade)
        {
            return string.Empty;
        }

        IUpgradeable? upgradeable = upgrade.GetUpgradeable();
        // Same choice as in the action name, but with the keys whose texts take the name as an
        // argument.
        string format = upgradeable is Structure structure
            ? TimerText.Client(structure.GetLevel() != 0 ? UpgradingTextFormatTag : BuildingTextFormatTag)
            : TimerText.Client(ResearchingTextFormatTag);
        return StringUtils.SafeFormat(format, SharedUILanguageUtils.SafeGetServerName(upgradeable));
    }

    private static UpgradeTimer? Upgrade(ITimer timer) => TimerText.As<UpgradeTimer>(timer, "Timer is not an UpgradeTimer: ");
}
