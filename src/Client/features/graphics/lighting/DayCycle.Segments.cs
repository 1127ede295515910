/*
 * Holds the fixed table of the day and the static arithmetic on it: an hour is turned into a row,
 * the row after it and the progress between them, from which sun rotation and sea penetration are
 * interpolated. BlendScenes does the same kind of mixing between two whole sets of lighting
 * values, for a change of preset. These static methods keep no state; the instance side of the
 * class stores the indices and progress and passes them in. The table must stay sorted by start
 * hour, with its closing row last.
 */
using System.Numerics;

namespace Zorvikar.Client.Features.Graphics.Lighting;

public sealed partial class DayCycle
{
    /// <summary>Degrees added to every sun yaw.</summary>
    public const float GlobalSunHeading = 0f;

    /// <summary>The day's segments; the last row only closes the day so that 22:00 to 24:00 turns the sun on to 360°.</summary>
    public static readonly IReadOnlyList<DayCycleSegment> DayCycleSegments =
    [
        new(0, DayCycleSegmentType.Midight, new Vector2(35f, 0f), 0.2f),
        new(2, DayCycleSegmentType.Night, new Vector2(20f, 30f), 0.2f),
        new(4, DayCycleSegmentType.Dawn, new Vector2(5f, 60f), 0.2f),
        new(6, DayCycleSegmentType.Sunrise, new Vector2(20f, 90f), 0.4f),
        new(8, DayCycleSegmentType.Day, new Vector2(35f, 120f), 1.0f),
        new(12, DayCycleSegmentType.Day, new Vector2(40f, 180f), 1.0f),
        new(16, DayCycleSegmentType.Day, new Vector2(35f, 240f), 1.0f),
        new(18, DayCycleSegmentType.Sunset, new Vector2(20f, 270f), 0.4f),
        new(20, DayCycleSegmentType.Dusk, new Vector2(5f, 300f), 0.2f),
        new(22, DayCycleSegmentType.Night, new Vector2(20f, 330f), 0.2f),
        new(24, DayCycleSegmentType.Midight, new Vector2(35f, 360f), 0.2f),
    ];

    /// <summary>The row an hour falls in; row 0 for an hour outside [0, 24) or not a number.</summary>
    public static int FindSegmentIndex(float progress)
    {
        // The closing row is only an upper bound and is never returned. Intervals include their
        // start and exclude their end: 17.5 gives row 6 (16 to 18), and 18 gives row 7.
        for (var i = 0; i < DayCycleSegments.Count - 1; i++)
        {
            if (DayCycleSegments[i].startHour <= progress && progress < DayCycleSegments[i + 1].startHour)
            {
                return i;
            }
        }

        return 0;
    }

    public static void UpdateSegment(float progress, out int currentSegmentIndex, out int nextSegmentIndex, out float currentSegmentProgress)
    {
        currentSegmentIndex = FindSegmentIndex(progress);
        nextSegmentIndex = GetSafeNextSegmentIndex(currentSegmentIndex);
        // Hour 9 lies in row 4, from 8 to 12, so progress is (9 - 8) / 4 = 0.25. The result is not
        // clamped: hour 25 falls back to row 0 and yields 12.5. A length below 1, as after a wrap
        // to row 0, gives 0 instead of a division.
        var length = DayCycleSegments[nextSegmentIndex].startHour - DayCycleSegments[currentSegmentIndex].startHour;
        currentSegmentProgress = length < 1 ? 0f : (progress - DayCycleSegments[currentSegmentIndex].startHour) / length;
    }

    /// <summary>
    /// Wraps only from the closing row: 9 gives 10, 10 gives 0.
    /// </summary>
    public static int GetSafeNextSegmentIndex(int currentSegmentIndex) =>
        currentSegmentIndex + 1 >= DayCycleSegments.Count ? 0 : currentSegmentIndex + 1;

    public static Vector3 GetLightRotation(int currentSegmentIndex, int nextSegmentIndex, float currentSegmentProgress)
    {
        // Halfway from 16 to 18, X runs from 35 to 20 and Y from 240 to 270, giving (27.5, 255,
        // 0).
        var a = DayCycleSegments[currentSegmentIndex].lightRotation;
        var b = DayCycleSegments[nextSegmentIndex].lightRotation;
        return new Vector3(DayCycleValues.Lerp(a.X, b.X, currentSegmentProgress), DayCycleValues.Lerp(a.Y, b.Y, currentSegmentProgress) + GlobalSunHeading, 0f);
    }

    /// <summary>
    /// The rotation at the row's own start hour, without interpolation.
    /// </summary>
    public static Vector3 GetLightRotation(int currentSegmentIndex)
    {
        var r = DayCycleSegments[currentSegmentIndex].lightRotation;
        return new Vector3(r.X, r.Y + GlobalSunHeading, 0f);
    }

    /// <summary>
    /// At 7:00, halfway between 0.4 and 1.0, this gives 0.7.
    /// </summary>
    public static float GetSeaPenetration(int currentSegmentIndex, int nextSegmentIndex, float currentSegmentProgress) =>
        DayCycleValues.Lerp(DayCycleSegments[currentSegmentIndex].seaPenetration, DayCycleSegments[nextSegmentIndex].seaPenetration, currentSegmentProgress);

    /// <summary>
    /// The index must be a valid row; the -1 held before the first UpdateSegment throws.
    /// </summary>
    public static DayCycleSegment GetDaycycleSegment(int segment) => DayCycleSegments[segment];

    /// <summary>Blends two value sets by <paramref name="blend"/>; the target may be the active set itself.</summary>
    public static void BlendScenes(DayCycleScene blendScene, DayCycleScene previousScene, DayCycleScene activeScene, float blend)
    {
        var t = Math.Clamp(blend, 0f, 1f);
        for (var i = 0; i < DayCycleValues.ColorCount; i++)
        {
            blendScene.colors[i] = DayCycleValues.Lerp(previousScene.colors[i], activeScene.colors[i], t);
        }

        for (var i = 0; i < DayCycleValues.FloatCount; i++)
        {
            blendScene.floats[i] = DayCycleValues.Lerp(previousScene.floats[i], activeScene.floats[i], t);
        }

        blendScene.windStrength = DayCycleValues.Lerp(previousScene.windStrength, activeScene.windStrength, t);
        // Fog is mixed only when all three sets have a record; otherwise the target's stays as it
        // is. The mode cannot be interpolated, so it takes the new preset's value from the first
        // step.
        if (blendScene.fogSettings is { } fog && previousScene.fogSettings is { } from && activeScene.fogSettings is { } to)
        {
            var density = DayCycleValues.Lerp(from.fogDensity, to.fogDensity, t);
            var start = DayCycleValues.Lerp(from.fogStartDistance, to.fogStartDistance, t);
            var end = DayCycleValues.Lerp(from.fogEndDistance, to.fogEndDistance, t);
            fog.fogMode = to.fogMode;
            fog.fogDensity = density;
            fog.fogStartDistance = start;
            fog.fogEndDistance = end;
        }
    }

    /// <summary>One complete set of lighting values.</summary>
    public sealed class DayCycleScene : DayCycleValues
    {
        public FogSettings? fogSettings;
        public float windStrength;

        /// <summary>Copies every value and the wind; the fog settings reference stays the target's own.</summary>
        public void CopyTo(DayCycleScene target)
        {
            CopyValuesTo(target);
            target.windStrength = windStrength;
        }
    }
}
