/*
 * Answers a press on a locked chapter's card with a popup of what is still required; SetUp wires
 * the button here only when the chapter's requirements are not met. The list is gathered from the
 * first locked mission and the carrier check, and any missing piece logs an error and returns
 * before the window is shown.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

public sealed partial class ExpeditionChapterOverviewListComponent
{
    public void OnChapterRequirementClick()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
        if (chapter != null)
        {
            ShowRequirementPopup(chapter);
        }
    }

    /// <summary>What keeps the chapter shut: its first locked mission's requirements, and a carrier of its race when the player owns none.</summary>
    public void ShowRequirementPopup(BattleChapter chapterToShow)
    {
        ZorvikWindow? window = WindowFactory.Instance?.GetRequirementsListWindow();
        if (window?.GetContentPanel() is not IRequirementsListContent panel)
        {
            LogUtils.LogError("Requirements list panel was null after creating window");
            return;
        }

        // An index into the missions, or -1 when none is locked.
        int locked = chapterToShow.GetFirstLockedMission();
        if (locked == -1)
        {
            LogUtils.LogError("Attempted to show requirements when hard mode is already unlocked!");
            return;
        }

        if (chapterToShow.GetServerMold<BattleChapterMold>() is not { } mold)
        {
            LogUtils.LogError("Hard mode chapter mold was null for chapter: [" + chapterToShow.Subtype + "]");
            return;
        }

        if (mold.missions is not { Length: > 0 } missions)
        {
            LogUtils.LogError("Battle chapter missions are missing for chapter with subtype: " + chapterToShow.Subtype);
            return;
        }

        // The index comes from the chapter and the array from its mold, so the bounds are checked:
        // index 3 with three missions gives an empty list. Spreading into a new list keeps the
        // addition below out of the mold's own array.
        List<RequirementMold?> requirements = locked < missions.Length ? [.. missions[locked]?.requirements ?? []] : [];
        if (!chapterToShow.ValidateOwnedCarriers())
        {
            // The prefix match is case-sensitive; any other subtype, null included, asks for a
            // pellan carrier.
            requirements.Add(new CarrierRaceRequirement(chapterToShow.Subtype?.StartsWith("zuvorav_", StringComparison.Ordinal) == true ? "zuvorav" : "pellan"));
        }

        panel.Init([.. requirements]);
        ActivityManager.Show(window, PanelType.Popup, true);
    }
}
