/*
 * Recounts the buildable structure types each time the component is enabled. SetNotificationCount
 * walks the structure molds, drops prebuilt and locked ones, tallies the rest by category and
 * sends both totals to the tab badges through SetNotificationCounter.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Widgets.Badges;

/// <summary>
/// Splits the build button's count between the build menu's economy and tactical tabs: the structure types of each
/// category the home city may build one more of now.
/// </summary>
public partial class BuildTabNotification : Component
{
    public bool isTactical;
    public HUDNotification? economyTabNotification;
    public HUDNotification? tacticalTabNotification;
    public List<StructureType> buildableEconomy = [];
    public List<StructureType> buildableTactical = [];

    public void SetNotificationCount()
    {
        if (MoldManager.Get()?.GetMolds(Structure.MoldType) is not { } documents)
        {
            // Without molds there is nothing to count, so the badges keep what they showed.
            return;
        }

        City? home = Player.GetCurrentPlayer()?.GetHomeCity();
        int economy = 0;
        int tactical = 0;
        foreach (JsonGameMold document in documents)
        {
            // With no home city the check yields null, which is not Success, so each structure is
            // skipped and both tabs receive 0.
            if (document is not StructureMold structure || SharedStructureUtils.IsPrebuiltStructure(structure)
                || home?.IsStructureUnlocked(structure.subtype) != StructureValidationResult.Success)
            {
                continue;
            }

            // Economic is tested first, so a structure in both categories counts once, and one in
            // neither adds nothing. Three economic and one tactical type give 3 and 1.
            if (structure.IsStructureCategory(StructureCategoryType.Economic))
            {
                economy++;
            }
            else if (structure.IsStructureCategory(StructureCategoryType.Tactical))
            {
                tactical++;
            }
        }

        SetNotificationCounter(economyTabNotification, economy);
        SetNotificationCounter(tacticalTabNotification, tactical);
    }

    public void SetNotificationCounter(HUDNotification? hudNotification, int counter) => TabBadges.SetNotificationCounter(hudNotification, counter);

    protected override void OnEnable() => SetNotificationCount();
}
