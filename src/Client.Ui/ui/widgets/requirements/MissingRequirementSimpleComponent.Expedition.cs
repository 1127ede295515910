/*
 * Turns the requirement's target into a jump to a mission, parsing it with the pattern that
 * MissingRequirementDescriptions uses for the row's text, so both refer to the same chapter and
 * index. Any step that fails ends the click without a message.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Widgets;

public partial class MissingRequirementSimpleComponent
{
    /// <summary>Opens the expedition map at the mission the requirement names, when the player can reach it.</summary>
    protected void OnPlayerRequirementClick()
    {
        if (Player.GetCurrentPlayer() is not { } player || mold?.target_subtype is not { } target
            || !MissingRequirementDescriptions.BattleMissionRequirementPattern().IsMatch(target))
        {
            return;
        }

        string[] parts = MissingRequirementDescriptions.BattleMissionRequirementPattern().Split(target);
        if (parts.Length < 4 || !int.TryParse(parts[2], out int index) || player.GetBattleChapter(parts[1]) is not { } chapter)
        {
            return;
        }

        // No lower bound is needed, since the pattern lets only digits into the index; an index
        // equal to the mission count is already out of range.
        if (chapter.ValidateRequirements() && index < chapter.GetMissions().Count)
        {
            WindowFactory.Instance?.GetEntry<IExpeditionMissions>()?.OpenMission(player, chapter, index);
        }
    }
}
