using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>How far a positional source is heard, copied from one source onto another.</summary>
public static class AudioSourceDistances
{
    /// <summary>Gives <paramref name="source"/> the spatial blend, spread, roll-off and distances of <paramref name="template"/>.</summary>
    public static void CopyDistancesFrom(this AudioSource source, AudioSource template)
    {
        source.SpatialBlend = template.SpatialBlend;
        source.ReverbZoneMix = template.ReverbZoneMix;
        source.DopplerLevel = template.DopplerLevel;
        source.Spread = template.Spread;
        source.RolloffMode = template.RolloffMode;
        source.MinDistance = template.MinDistance;
        source.MaxDistance = template.MaxDistance;
    }
}
