namespace Zorvikar.Engine.Ui;

/// <summary>
/// Records which properties of which rect transforms a layout component drives, so that the rect reports its driver
/// and a component that lets go (disabled, mode changed) leaves no stale claim behind.
/// </summary>
public sealed class DrivenRectTransformTracker
{
    // A group claims each child once per pass; the set keeps that linear in the number of children.
    private readonly List<(object Driver, RectTransform Rect)> tracked = new();
    private readonly HashSet<(object Driver, RectTransform Rect)> known = new();

    /// <summary>Claims <paramref name="properties"/> of <paramref name="rect"/> for <paramref name="driver"/>.</summary>
    public void Add(object driver, RectTransform rect, DrivenTransformProperties properties)
    {
        if (known.Add((driver, rect)))
        {
            tracked.Add((driver, rect));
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
        known.Clear();
    }
}
