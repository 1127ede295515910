/*
 * Takes an upgrade press to a window, a refusal or an executed task. UpgradeStructure finds the
 * structure and passes it through early exits whose order matters: a blocked structure out of
 * turn, an ordinary structure's page, then failed validation. What remains runs the task and
 * refreshes the buttons or clears the selection. HandleAbandonedStructure puts a tutorial check in
 * front of that path. FailureText, ShowTooltip and Script supply the texts, and the build
 * confirmation and demolish box use them too.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Features.City.Actions;

// Upgrading from the radial: a standing structure opens its upgrade page; blocked expansions, debris and abandoned
// structures are cleared or claimed at once, the expansions in their fixed order.
public sealed partial class CityViewActionsPanel
{
    public const string UnableToBuildText = "unable_to_build_text";
    public const string BlockedOutOfOrderText = "demolish_blocked_structure_error_text";
    public const string UpgradeTaskRefused = "Failed to execute UpgradeStructureTask";

    /// <summary>The message key of the failure box for each refusal; any other refusal is told as "unable to build".</summary>
    public static string FailureText(StructureValidationResult result) => result switch
    {
        StructureValidationResult.SlotAlreadyOccupied => "invalid_coordinates_text",
        StructureValidationResult.StructureNotUnlocked => "structure_not_unlocked",
        StructureValidationResult.StructureLimitReached => "structure_limit_reached",
        StructureValidationResult.EngineersAreBusy => "engineers_busy",
        StructureValidationResult.NotEnoughCurrency => "not_enough_currency",
        StructureValidationResult.UpgradeLevelReached => "upgrade_level_reached",
        StructureValidationResult.RequirementsNotMet => "requirements_not_met_text",
        StructureValidationResult.AlreadyUpgrading => "already_upgrading",
        _ => UnableToBuildText,
    };

    /// <summary>The failure box of a refused build or upgrade.</summary>
    public static void ShowTooltip(StructureValidationResult result) =>
        NotificationBox.Show(Script(UnableToBuildText), Script(FailureText(result)));

    private void UpgradeStructure(bool instant)
    {
        Data.Model.Cities.City? home = Player.GetCurrentHome();
        // The selected instance comes first; if it carries no structure, the home city is asked
        // what stands on the selected tile.
        Structure? structure = SelectedStructureInstance?.Structure
            ?? (selectedTile is { } tile ? home?.GetStructureAtPosition(tile.x, tile.y) : null);
        if (structure == null)
        {
            return;
        }

        bool blocked = structure.IsBlockedStructure();
        // Suppose A is the next blocked structure and B a later one: a press on B selects A, names
        // A in the box and stops, while a press on A goes on. When no next one is reported, the
        // order is not enforced.
        if (blocked && StructureController.Instance?.GetNextBlockedStructure() is { } next && !ReferenceEquals(next.Structure, structure))
        {
            CityTileSelectionController? selection = CityTileSelectionController.Instance;
            selection?.SelectStructure(next);
            if (SharedPlayerUtils.GetService<INotificationBoxService>() is { } boxes)
            {
                // The box is a window, and opening one drops the city's selection: the next expansion must stay selected.
                // The service's title is already the shown text; looking it up again as a key finds nothing.
                string name = next.Structure is { } nextStructure ? SharedUILanguageUtils.SafeGetServerName(nextStructure) ?? string.Empty : string.Empty;
                selection?.SetKeepSelection(true);
                boxes.ShowCritical(boxes.GetDefaultErrorTitle(), StringUtils.SafeFormat(Script(BlockedOutOfOrderText), name));
                selection?.SetKeepSelection(false);
            }

            return;
        }

        // Ordinary structures stop here whatever the instant argument says, so only blocked,
        // debris and abandoned ones reach the validation and the task below.
        if (!blocked && !structure.IsDebrisStructure() && !structure.IsAbandoned())
        {
            WindowFactory.Instance?.GetEntry<IStructureWindows>()?.OpenStructure(structure, upgrade: true);
            return;
        }

        // The structure's own city is validated, with the home city as the fallback. The same
        // instant value goes to the check and to the task, so both judge the same upgrade.
        StructureValidationResult result = StructureUtils.ValidateUpgrade(structure.City ?? home, structure, instant, false, false, false);
        // The requirements window needs something to list. With no next level, or one without
        // requirements, the comparison is false and the refusal is shown by ShowTooltip instead.
        if (result == StructureValidationResult.RequirementsNotMet && structure.GetNextLevel()?.Requirements.Count > 0)
        {
            ShowRequirements(structure);
            return;
        }

        if (result != StructureValidationResult.Success)
        {
            ShowTooltip(result);
            return;
        }

        // A refusal here comes after validation has passed, so it is logged as an exception, not
        // thrown, and the player sees no box.
        if (!new UpgradeStructureTask(structure, instant, ActionLocation.Structure, false, -1).Execute())
        {
            LogUtils.LogException(new InvalidOperationException(UpgradeTaskRefused));
            return;
        }

        if (instant)
        {
            // The selection is read again after the task, and the buttons are rebuilt to match:
            // build actions for a preview, structure actions for anything else, including no
            // selection.
            UpdateButtons(SelectedStructureInstance is { } preview && preview.IsBuildPreview() ? GetBuildActions(preview) : GetStructureActions(SelectedStructureInstance?.GetPositionalStructure()), false);
        }
        else if (blocked)
        {
            ClearSelection();
        }
    }

    // An abandoned structure tied to a tutorial is claimed only during or after that tutorial.
    private void HandleAbandonedStructure()
    {
        if (SelectedStructureInstance?.Structure is not { } structure)
        {
            return;
        }

        // A missing client mold gives null here, which counts as having no required tutorial, so
        // the claim goes ahead.
        string? tutorial = MoldManager.GetClient()?.GetMold<StructureClient>("structure", structure.Subtype)?.required_tutorial;
        if (string.IsNullOrEmpty(tutorial) || IsTutorialReached(tutorial))
        {
            UpgradeStructure(true);
        }
    }

    private static bool IsTutorialReached(string tutorial)
    {
        // Owning the tutorial is not enough: one that is owned but incomplete passes only if it is
        // also the active one, which the last line checks.
        if (Player.GetCurrentPlayer()?.GetTutorials().Find(owned => owned.Subtype == tutorial) is { } owned && owned.IsComplete())
        {
            return true;
        }

        // The caller has ruled out a null or empty name, so having no current tutorial compares as
        // false.
        return CurrentTutorial.Get()?.ActiveTutorialSubtype == tutorial;
    }

    private static void ShowRequirements(Structure structure)
    {
        if (MoldManager.Get() is not { } molds)
        {
            return;
        }

        // The list is indexed by level: a structure at level 3 reads index 4. Past the end the
        // result is null, and the window is then given null requirements.
        StructureLevelMold? next = molds.GetMold<StructureMold>(structure.Subtype)?.levels?.ElementAtOrDefault(structure.GetLevel() + 1);
        WindowFactory.Instance?.GetEntry<IStructureWindows>()?.ShowRequirements(next?.requirements);
    }

    /// <summary>
    /// The key is passed as the default and is also the fallback for null, so a missing text shows
    /// its key and callers never receive null.
    /// </summary>
    private static string Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
