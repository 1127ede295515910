namespace Zorvikar.Client.Data.WorldMap;

// The realm's landmarks, which matter wherever the camera is and so are kept for the whole realm.
public partial class RealmCache
{
    private SecurableController? securableController;
    private CapturableController? capturableController;

    /// <summary>The realm's silos and capital landmark, created on first use.</summary>
    public SecurableController GetSecurableController() => securableController ??= new SecurableController(RealmUid);

    /// <summary>The realm's capturables, created on first use.</summary>
    public CapturableController GetCapturableController() => capturableController ??= new CapturableController(RealmUid);
}
