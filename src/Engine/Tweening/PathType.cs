namespace Zorvikar.Engine.Tweening;

/// <summary>How a path tween joins its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight lines from waypoint to waypoint.</summary>
    Linear,

    /// <summary>A smooth curve through every waypoint (a Catmull-Rom spline).</summary>
    CatmullRom,
}
