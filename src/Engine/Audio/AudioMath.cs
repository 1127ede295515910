namespace Zorvikar.Engine.Audio;

/// <summary>The level arithmetic of the audio layer: decibels, distance attenuation, pan and the headroom clamp.</summary>
public static class AudioMath
{
    /// <summary>The level that counts as silence.</summary>
    public const float SilenceDb = -80f;

    /// <summary>
    /// The highest gain a source reaches. Placeholder clips are made with 6 dB of headroom (peaks at half scale), so a
    /// gain of 2 plays them at full scale; beyond it the output would clip, so the gain is clamped there.
    /// </summary>
    public const float MaxGain = 2f;

    /// <summary>Linear gain of a level in decibels; -80 dB and below is silence.</summary>
    public static float DbToGain(float db) => db <= SilenceDb ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>Level in decibels of a linear gain; 0 and below is -80 dB.</summary>
    public static float GainToDb(float gain) => gain <= 0f ? SilenceDb : MathF.Max(SilenceDb, 20f * MathF.Log10(gain));

    /// <summary>Distance attenuation between 0 and 1: full inside the minimum distance, then by the roll-off.</summary>
    /// <remarks>
    /// Logarithmic roll-off falls as minimum ÷ distance and holds its value past the maximum distance; linear roll-off
    /// falls to silence at the maximum distance.
    /// </remarks>
    public static float Attenuation(float distance, float minDistance, float maxDistance, AudioRolloffMode mode)
    {
        minDistance = MathF.Max(minDistance, 1e-4f);
        maxDistance = MathF.Max(maxDistance, minDistance);
        if (distance <= minDistance)
        {
            return 1f;
        }

        return mode switch
        {
            AudioRolloffMode.Linear => maxDistance <= minDistance ? 0f : Math.Clamp(1f - (distance - minDistance) / (maxDistance - minDistance), 0f, 1f),
            _ => minDistance / MathF.Min(distance, maxDistance),
        };
    }

    /// <summary>The gain handed to the device: never negative, never above <see cref="MaxGain"/>.</summary>
    public static float ClampGain(float gain) => float.IsNaN(gain) ? 0f : Math.Clamp(gain, 0f, MaxGain);
}
