namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>The kinds of segment a day is divided into.</summary>
public enum DayCycleSegmentType
{
    Day = 0,
    Sunset = 1,
    Dusk = 2,
    Night = 3,
    Midight = 4,
    Dawn = 5,
    Sunrise = 6,
}
