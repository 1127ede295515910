using System.Numerics;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Takes the world camera to a march, or to its destination, and selects it there: at the cell it has reached, or
/// (with <see cref="selectLocation"/>) at its destination while it acts there.
/// </summary>
public class ViewMarchLiteAction(March march, bool selectLocation, bool selectMarchFromGrid, bool snap)
    : SelectLocationLiteAction(march.GetRealmUid(), march.DestinationX, march.DestinationY)
{
    public March march { get; } = march;

    public bool selectLocation { get; } = selectLocation;

    public bool selectMarchFromGrid { get; } = selectMarchFromGrid;

    public bool snap { get; } = snap;

    public override bool IsDuplicate(LiteAction other) =>
        other is ViewMarchLiteAction view ? view.x == x && view.y == y : ReferenceEquals(other, this);

    /// <summary>The camera goes to the cell or the march itself, neither locked nor awaited.</summary>
    protected override void MoveCamera()
    {
        CoreWorldMapController? map = CoreWorldMapController.Instance;
        if (selectLocation || selectMarchFromGrid)
        {
            if (snap)
            {
                map?.SnapToTile(x, y);
            }
            else
            {
                map?.ZoomToTile(x, y, true);
            }
        }
        else if (snap)
        {
            map?.SnapToMarch(march);
        }
        else
        {
            map?.ZoomToMarch(march);
        }

        OnArrival();
    }

    protected override void OnShowWindow(RealmGridData gridData)
    {
        AbstractWorldMapMarch? shown = CoreWorldMapController.Instance?.MarchController?.GetMarch(march.GetOwnerUid(), march.Id);
        March selected = selectMarchFromGrid && shown != null ? shown.March : march;
        WorldMapSelection? selection = CoreWorldMapController.Instance?.GetCurrentSelection();
        if (!selectLocation)
        {
            Vector2 position = SharedWorldMapUtils.CurrentMarchPosition(new Vector2(selected.StartX, selected.StartY),
                new Vector2(selected.DestinationX, selected.DestinationY), selected.GetProgress());
            selection?.SelectMarch(selected, new RealmVector((int)position.X, (int)position.Y), shown, true);
        }
        else if (selected.Stage == MarchStage.Interacting)
        {
            selection?.SelectMarch(selected, new RealmVector(x, y), shown, true);
        }
    }
}
