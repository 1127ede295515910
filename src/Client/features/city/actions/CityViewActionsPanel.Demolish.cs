/*
 * Turns the radial's demolish action into demolish tasks. DemolishStructure runs the task for a
 * structure itself and hands a decoration piece to ConfirmDemolishVanity, which calls
 * DemolishVanity either directly or from the confirmation box's result handler. DemolishVanity
 * reads the pieces from the city's selection when it runs, not when the button was pressed, so the
 * selection has to survive the opening of the box.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.City.Actions;

// Demolishing from the radial: a structure at once (only tutorials offer it), a decoration piece at once when it is
// selected alone, else after the player confirms for every selected piece of its kind.
public sealed partial class CityViewActionsPanel
{
    public const string DemolishConfirmHeader = "demolish_confirm_header_text";
    public const string DemolishConfirmText = "demolish_confirm_text";
    public const string DemolishRefused = "Demolish Task failed to execute!";
    public const string DemolishVanityRefused = "Demolish Vanity Task failed to execute!";
    public const string MismatchingSubtype = "Mismatching subtype";

    private void DemolishStructure()
    {
        if (Player.GetCurrentPlayer() is null)
        {
            return;
        }

        // With nothing selected the value is null, which matches neither case, so the press does
        // nothing.
        switch (SelectedStructureInstance?.GetPositionalStructure())
        {
            case Structure structure:
                // A refused task leaves the panel open; hiding and the sound come only after
                // success.
                if (!new DemolishStructureTask(Player.GetCurrentHome(), structure, structure.GetUniqueId()).Execute())
                {
                    LogUtils.LogError(DemolishRefused);
                    return;
                }

                Hide();
                SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
                break;
            case VanityStructureInstance piece:
                ConfirmDemolishVanity(piece);
                break;
        }
    }

    private void ConfirmDemolishVanity(VanityStructureInstance piece)
    {
        CityTileSelectionController? selection = CityTileSelectionController.Instance;
        if (selection == null || selection.Selection.Count <= 1)
        {
            DemolishVanity(piece);
            return;
        }

        // Opening a window drops the city's selection, and the pieces to demolish are the selection.
        selection.SetKeepSelection(true);
        NotificationWindow? box = NotificationBox.Show(Script(DemolishConfirmHeader), Script(DemolishConfirmText), NotificationBoxStyle.Attention,
            NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        // Show returns without waiting for the answer, which arrives through ResultEvent, so the
        // flag covers just the opening of the box.
        selection.SetKeepSelection(false);
        // Without a box there is no one to confirm, and nothing is demolished.
        if (box != null)
        {
            box.ResultEvent += (_, pressed) =>
            {
                if (pressed == NotificationBoxResult.Ok)
                {
                    DemolishVanity(piece);
                }
            };
        }
    }

    private void DemolishVanity(VanityStructureInstance piece)
    {
        Data.Model.Cities.City? home = Player.GetCurrentHome();
        IReadOnlyList<CityStructureSelection> entries = CityTileSelectionController.Instance?.Selection.GetMultipleSelections() ?? [];
        // OfType drops nulls and anything that is not a decoration: two path pieces and one
        // building give a list of two. ToList fixes the list before the first task runs, so a
        // selection that changes during the loop cannot disturb it.
        List<VanityStructureInstance> pieces = entries.Select(entry => entry.structureInstance?.GetPositionalStructure()).OfType<VanityStructureInstance>().ToList();
        if (pieces.Count == 0)
        {
            pieces.Add(piece);
        }

        foreach (VanityStructureInstance selected in pieces)
        {
            // The confirmation was for one kind, so a piece of another subtype is logged and
            // skipped while the rest go on.
            if (selected.GetSubtype() != piece.GetSubtype())
            {
                LogUtils.LogError(MismatchingSubtype);
                continue;
            }

            // Each piece has its own task, and a refusal does not stop the loop: some pieces can
            // be gone while others remain.
            if (!new DemolishVanityStructureTask(home, selected.VanityStructure, selected.GetPosition()).Execute())
            {
                LogUtils.LogError(DemolishVanityRefused);
            }
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
        Hide();
    }
}
