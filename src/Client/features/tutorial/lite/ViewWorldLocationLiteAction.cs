using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Takes the world camera to a cell of a realm and, unless told not to, selects the cell.</summary>
public class ViewWorldLocationLiteAction(long realmUid, int x, int y, bool snap) : SelectLocationLiteAction(realmUid, x, y)
{
    public bool snap { get; } = snap;

    public bool selection { get; private set; } = true;

    /// <summary>Goes to the cell without selecting it.</summary>
    public void DisableSelection() => selection = false;

    public override bool IsDuplicate(LiteAction other) =>
        other is ViewWorldLocationLiteAction view ? view.x == x && view.y == y : ReferenceEquals(other, this);

    protected override void MoveCamera()
    {
        if (snap)
        {
            CoreWorldMapController.Instance?.SnapToTile(x, y);
        }
        else
        {
            CoreWorldMapController.Instance?.ZoomToTile(x, y, true);
        }

        OnArrival();
    }

    protected override void OnShowWindow(RealmGridData gridData)
    {
        if (selection)
        {
            CoreWorldMapController.Instance?.GetCurrentSelection()?.SelectTile(new RealmVector(x, y), null, false);
        }
    }
}
