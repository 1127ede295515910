using System.Numerics;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>One row of the day's segment table: when it starts, its kind, the sun's pitch and yaw and the sea's light level.</summary>
public sealed class DayCycleSegment(int startHour, DayCycleSegmentType segmentType, Vector2 lightRotation, float seaPenetration)
{
    public readonly int startHour = startHour;
    public readonly DayCycleSegmentType segmentType = segmentType;
    public readonly Vector2 lightRotation = lightRotation;
    public readonly float seaPenetration = seaPenetration;
}
