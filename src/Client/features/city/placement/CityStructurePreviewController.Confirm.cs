using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Placement;

public sealed partial class CityStructurePreviewController
{
    /// <summary>How many rings around a built vanity piece are searched for the next one's place.</summary>
    public const int NextVanitySearchRadius = 75;

    /// <summary>
    /// Sends the group's move: a drawn path moved as a whole in one vanity move (nothing when any piece is refused),
    /// anything else piece by piece. False when nothing was sent. A sent move changes the model at once, so the
    /// previews removed after it leave the pieces at their new place.
    /// </summary>
    public bool ConfirmMoveStructures()
    {
        if (PreviewsInOriginalPosition())
        {
            return false;
        }

        if (previewStructures.Count > 1 && GetPrimaryPreviewStructure()?.IsVanityStructure() == true)
        {
            return ConfirmVanityGroupMove();
        }

        bool sent = false;
        foreach (var instance in previewStructures)
        {
            if (EngineObject.IsAlive(instance) && instance.ChangedPreviewPosition() && MoveStructureTask(instance))
            {
                sent = true;
            }
        }

        return sent;
    }

    /// <summary>Sends one piece's move after the rules allow it; a structure first clears the decorations it lands on.</summary>
    public bool MoveStructureTask(StructureInstance preview)
    {
        if (Player.GetCurrentHome() is not { } home)
        {
            return false;
        }

        int x = preview.GetPreviewX();
        int y = preview.GetPreviewY();
        var result = SharedStructureUtils.ValidateMoveStructure(home, preview.GetPositionalStructure(), x, y, null);
        if (result != StructureValidationResult.Success)
        {
            LogUtils.LogWarning("Unable to move: " + result);
            return false;
        }

        BaseTask task;
        if (preview.Structure is { } structure)
        {
            DemolishOverlappingVanity(home, home.GetOverlappingVanityStructures(x, y, preview.GetWidth(), preview.GetHeight(), null));
            task = new Data.Tasks.MoveStructureTask(structure, x, y);
        }
        else if (preview.GetPositionalStructure() is VanityStructureInstance vanity)
        {
            task = new MoveVanityStructureTask(vanity, vanity.GetPosition(), new GridCell(x, y));
        }
        else
        {
            return false;
        }

        // The piece already stands on its new tiles, so the crystals it now covers are found under it.
        Characters.CityCrystals.Instance?.OnStructureMovedOrPlaced();
        return task.Execute();
    }

    /// <summary>One demolition per decoration; one that does not run is logged and the next follows.</summary>
    public static void DemolishOverlappingVanity(Data.Model.Cities.City home, IReadOnlyList<VanityStructureInstance> pieces)
    {
        foreach (var piece in pieces)
        {
            if (!new DemolishVanityStructureTask(home, piece.VanityStructure, piece.GetPosition()).Execute())
            {
                LogUtils.LogError("Demolish Vanity Task failed to execute!");
            }
        }
    }

    /// <summary>Demolishes the home's decorative piece of that subtype on every cell it occupies; false when nothing was sent.</summary>
    public static bool DemolishVanityOfSubtype(string? subtype)
    {
        if (Player.GetCurrentPlayer() is null || Player.GetCurrentHome() is not { } city || city.GetVanityStructure(subtype) is not { } vanity)
        {
            return false;
        }

        GridCell[] cells = vanity.ParseCoordinates(null)?.ToArray() ?? [];
        return new DemolishVanityStructureTask(city, subtype, cells).Execute();
    }

    /// <summary>Builds what a structure preview shows, demolishing the decorations under it first.</summary>
    public StructureValidationResult BuildStructure(IPreviewStructure document, int x, int y)
    {
        var home = Player.GetCurrentHome();
        string? subtype = document.GetSubtype();
        bool instantFinish = SharedUpgradeUtils.GetStructurePremiumCurrencyUpgrade(subtype, 1, -1) < 1;
        var result = SharedStructureUtils.ValidateBuild(subtype, x, y, instantFinish, true);
        if (result != StructureValidationResult.Success)
        {
            return result;
        }

        if (home is not null)
        {
            DemolishOverlappingVanity(home, home.GetOverlappingVanityStructures(x, y, document.GetWidth(), document.GetHeight(), null));
        }

        // The preview stands where the structure is built, so the crystals under it are found before it goes.
        Characters.CityCrystals.Instance?.OnStructureMovedOrPlaced();
        if (subtype is not null && new BuildStructureTaskZorvik(home, subtype, x, y, instantFinish, ActionLocation.Structure).Execute())
        {
            CityTileSelectionController.Instance?.Deselect();
            return StructureValidationResult.Success;
        }

        LogUtils.LogError("Failed to execute BuildStructureTask");
        return StructureValidationResult.UnableToBuild;
    }

    /// <summary>Builds a vanity piece; with <paramref name="buildNext"/> the next piece of its kind is offered at once.</summary>
    public StructureValidationResult BuildVanityStructure(IPreviewStructure document, int x, int y, bool buildNext)
    {
        if (Player.GetCurrentPlayer() is null)
        {
            return StructureValidationResult.UnableToBuild;
        }

        string? subtype = document.GetSubtype();
        var result = SharedStructureUtils.ValidateVanityBuild(subtype, x, y, null, true);
        if (result != StructureValidationResult.Success)
        {
            return result;
        }

        if (subtype is not null && new BuildVanityStructureTaskZorvik(subtype, x, y, ActionLocation.VanityStructure).Execute())
        {
            CityTileSelectionController.Instance?.Deselect();
            if (buildNext && SharedStructureUtils.ValidateVanityPreviewBuild(subtype) == StructureValidationResult.Success)
            {
                BuildNextVanity(document, x, y);
            }
        }
        else
        {
            LogUtils.LogError("Failed to execute BuildVanityStructureTask");
        }

        return StructureValidationResult.Success;
    }

    /// <summary>Builds at each coordinate in turn, offering the next piece only after the last; stops at the first refusal.</summary>
    public StructureValidationResult BuildVanityStructure(IPreviewStructure document, IReadOnlyList<GridCell> coordinates)
    {
        for (int i = 0; i < coordinates.Count; i++)
        {
            var result = BuildVanityStructure(document, coordinates[i].x, coordinates[i].y, i == coordinates.Count - 1);
            if (result != StructureValidationResult.Success)
            {
                return result;
            }
        }

        return StructureValidationResult.Success;
    }

    /// <summary>Offers a preview of the next vanity piece where the line it continues goes on, or as close as possible.</summary>
    public StructureValidationResult BuildNextVanity(IPreviewStructure document, int x, int y)
    {
        if (GetNextVanityPosition(document, x, y) is not { } next)
        {
            return StructureValidationResult.UnableToBuild;
        }

        var result = SharedStructureUtils.ValidateVanityPreviewBuild(document.GetSubtype());
        if (result != StructureValidationResult.Success)
        {
            return result;
        }

        CityTileSelectionController.Instance?.StartBuildStructurePreview(document, next);
        ActivityManager.Close(false);
        return StructureValidationResult.Success;
    }

    // The four neighbours in turn, each the previous turned a quarter right.
    private static readonly GridCell[] NextVanityDirections = [new(1, 0), new(0, -1), new(-1, 0), new(0, 1)];

    /// <summary>
    /// Where the next vanity piece goes: opposite the first neighbour of its kind (so a path grows away from the
    /// piece it continues), else the closest free place; none when nothing is free.
    /// </summary>
    public GridCell? GetNextVanityPosition(IPreviewStructure document, int x, int y)
    {
        int w = document.GetWidth();
        int h = document.GetHeight();
        var home = Player.GetCurrentHome();
        if (home?.GetVanityStructure(document.GetSubtype()) is { } vanity)
        {
            int minX = home.Width / -2;
            int minY = home.Height / -2;
            int maxX = home.Width + minX;
            int maxY = home.Height + minY;
            foreach (var d in NextVanityDirections)
            {
                int nx = x + (d.x * w);
                int ny = y + (d.y * h);
                bool offset = d.x * w != 0 || d.y * h != 0;
                if (nx < minX || nx > maxX || ny < minY || ny > maxY || !offset || !vanity.HasVanityAt(nx, ny))
                {
                    continue;
                }

                var candidate = new GridCell(x - (d.x * w), y - (d.y * h));
                if (!home.IsBlocked(candidate.x, candidate.y, w, h, (object?)null, true))
                {
                    return candidate;
                }
            }
        }

        return SharedStructureUtils.GetClosestEmptyTile(x, y, w, h, cachedPositionalStructures, true, NextVanitySearchRadius) is { } free
            ? new GridCell(free.x, free.y)
            : null;
    }

    private bool ConfirmVanityGroupMove()
    {
        var home = Player.GetCurrentHome();
        var origins = new GridCell[previewStructures.Count];
        var targets = new GridCell[previewStructures.Count];
        var pieces = new List<IPositionalStructure>(previewStructures.Count);
        for (int i = 0; i < previewStructures.Count; i++)
        {
            var instance = previewStructures[i];
            if (!instance.ChangedPreviewPosition() || instance.GetPositionalStructure() is not { } positional)
            {
                return false;
            }

            var result = SharedStructureUtils.ValidateMoveStructure(home, positional, instance.GetPreviewX(), instance.GetPreviewY(), cachedPositionalStructures);
            if (result != StructureValidationResult.Success)
            {
                LogUtils.LogWarning("Unable to move: " + result);
                return false;
            }

            origins[i] = positional.GetPosition();
            targets[i] = new GridCell(instance.GetPreviewX(), instance.GetPreviewY());
            pieces.Add(positional);
        }

        return new MoveVanityStructureTask(home, pieces, origins, targets).Execute();
    }
}
