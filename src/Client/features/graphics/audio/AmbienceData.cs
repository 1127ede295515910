using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>The ambience of a day-cycle preset: ground clips by day and night with their volumes, the over-sea volume and the sky layer.</summary>
public sealed class AmbienceData
{
    public readonly bool isStatic;
    public readonly AudioClip? groundDaySFX;
    public readonly float groundDayMaxVol;
    public readonly AudioClip? groundNightSFX;
    public readonly float groundNightMaxVol;
    public readonly float groundOverSeaVol;
    public readonly AudioClip? skySFX;
    public readonly float skyMaxVol;

    public AmbienceData(AudioClip? groundDaySFX, float groundDayMaxVol, AudioClip? groundNightSFX, float groundNightMaxVol, float groundOverSeaVol, AudioClip? skySFX, float skyMaxVol)
    {
        this.groundDaySFX = groundDaySFX;
        this.groundDayMaxVol = groundDayMaxVol;
        this.groundNightSFX = groundNightSFX;
        this.groundNightMaxVol = groundNightMaxVol;
        this.groundOverSeaVol = groundOverSeaVol;
        this.skySFX = skySFX;
        this.skyMaxVol = skyMaxVol;
    }

    /// <summary>A static look's ambience: one ground clip at one volume.</summary>
    public AmbienceData(AudioClip? groundDaySFX, float groundDayMaxVol)
    {
        isStatic = true;
        this.groundDaySFX = groundDaySFX;
        this.groundDayMaxVol = groundDayMaxVol;
    }
}
