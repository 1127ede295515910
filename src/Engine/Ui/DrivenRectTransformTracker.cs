namespace Zorvikar.Engine.Ui;

/// <summary>
/// Records which properties of which rect transforms a layout component drives, so that the rect reports its driver
/// and a component that lets go (disabled, mode changed) leaves no stale claim behind.
/// </summary>
public sealed class DrivenRectTransformTracker
{
    // Claims up to this many are found by a scan of the list; a group with more children gets a set, which keeps its
    // claims of a pass linear in the number of children. Most groups hold a few children and make no set.
    private const int ScannedClaims = 16;

    private readonly List<(object Driver, RectTransform Rect)> tracked = new();
    private HashSet<(object Driver, RectTransform Rect)>? known;

    /// <summary>Claims <paramref name="properties"/> of <paramref name="rect"/> for <paramref name="driver"/>.</summary>
    public void Add(object driver, RectTransform rect, DrivenTransformProperties properties)
    {
        if (!Tracks(driver, rect))
        {
            tracked.Add((driver, rect));
            if (known is not null)
            {
                known.Add((driver, rect));
            }
            else if (tracked.Count > ScannedClaims)
            {
                known = new HashSet<(object Driver, RectTransform Rect)>(tracked);
            }
        }

        rect.SetDriven(driver, ReferenceEquals(rect.DrivenBy, driver) ? rect.DrivenProperties | properties : properties);
    }

    /// <summary>Releases every claim made through this tracker.</summary>
    public void Clear()
    {
        foreach (var (driver, rect) in tracked)
        {
            rect.ReleaseDriven(driver);
        }

        tracked.Clear();
        known?.Clear();
    }

    private bool Tracks(object driver, RectTransform rect)
    {
        if (known is not null)
        {
            return known.Contains((driver, rect));
        }

        foreach (var (trackedDriver, trackedRect) in tracked)
        {
            if (ReferenceEquals(trackedRect, rect) && Equals(trackedDriver, driver))
            {
                return true;
            }
        }

        return false;
    }
}
