/*
 * Lists the sounds as key, sample rate, loop flag and a function that makes the samples. All
 * yields lazily and computes no audio until that function is called, so counting the entries is
 * cheap. The private helpers build the samples from Synth's primitives, each at one fixed rate
 * constant, which must equal the rate in the entry or the sound plays at the wrong pitch and
 * length. Levels are left unscaled, since the caller normalises them.
 */
namespace Zorvikar.SoundGen;

/// <summary>Every placeholder sound by its clip key, with the rate it is written at.</summary>
internal static class Sounds
{
    public const int EffectRate = 16000;
    public const int LoopRate = 8000;
    public const int MusicRate = 11025;

    /// <summary>
    /// A name's position sets its pitch, so inserting one changes the sound of all that follow;
    /// append instead.
    /// </summary>
    private static readonly string[] Stingers =
    [
        "AllianceTitleAssigned", "ChampionLevelUp", "ChampionZuvoravAquired", "ExpeditionLoss", "ExpeditionVictory",
        "GenericLevelUp", "HQLevelUp", "LandmarkCaptured", "LootChestOpened", "ProductionQueueComplete", "QuestComplete",
        "ResearchCompleted", "WorldEventBegin", "WorldMapMarchBegin", "WorldMapMarchEnd", "WorldMapRallyStarted",
        "WorldMapVictory", "WorldMapLoss", "Vaskor", "Vaskor_NoSFX", "Ombrul", "Pyrrhak", "Sevrin",
    ];

    /// <summary>
    /// The position is the track number that Tune derives root, scale and pattern from, so
    /// reordering changes the music.
    /// </summary>
    private static readonly string[] Music =
    [
        "music_loading", "music_base1", "music_base2", "music_base3", "music_base4", "music_world1", "music_world2",
        "music_world3", "music_world4", "music_world_event", "music_battle_reports", "music_expedition_ui",
        "music_expedition_battle", "music_expedition_boss",
    ];

    public static IEnumerable<(string Key, int Rate, bool Loop, Func<float[]> Make)> All()
    {
        const int r = EffectRate;
        yield return ("buttonPrimary", r, false, () => Click(2000f, 1u));
        yield return ("buttonSecondary", r, false, () => Click(1500f, 2u));
        yield return ("buttonClose", r, false, () => Click(900f, 3u));
        yield return ("buttonToggle", r, false, () => Synth.Sweep(0.07f, 900f, 1300f, 4f, r));
        yield return ("buttonRadioToggle", r, false, () => Synth.Sweep(0.07f, 1300f, 900f, 4f, r));
        yield return ("windowOpen", r, false, () => Whoosh(0.3f, 400f, 2400f, 11u));
        yield return ("windowClose", r, false, () => Whoosh(0.3f, 2400f, 400f, 12u));
        yield return ("windowPopup", r, false, () => Synth.Sweep(0.12f, 600f, 1400f, 3f, r));
        yield return ("actionClaimReward", r, false, () => Chime([784f, 988f, 1175f], 0.6f));
        yield return ("actionCollectResources", r, false, () => Chime([659f, 880f], 0.45f));
        yield return ("actionPositive", r, false, () => Synth.Sweep(0.15f, 700f, 1100f, 2f, r));
        yield return ("actionNegative", r, false, () => Synth.Sweep(0.2f, 300f, 180f, 2f, r));
        yield return ("actionSelection", r, false, () => Click(1200f, 4u));
        yield return ("actionLevelUp", r, false, () => Chime([523f, 659f, 784f, 1047f], 0.8f));
        yield return ("sfxThunder1", r, false, () => Burst(1.2f, 300f, 3f, 21u));
        yield return ("sfxThunder2", r, false, () => Burst(1.4f, 220f, 2.5f, 22u));
        for (var i = 1; i <= 2; i++)
        {
            // A copy per pass, because the functions run later and would otherwise share the loop
            // variable. For n = 1 the pickup has a 2100 Hz cutoff and seed 31.
            var n = (uint)i;
            yield return ($"structurePickup{i}", r, false, () => Burst(0.18f, 1800f + 300f * n, 6f, 30u + n));
            yield return ($"structureDrop{i}", r, false, () => Burst(0.25f, 500f + 100f * n, 8f, 40u + n));
        }

        for (var i = 0; i < Stingers.Length; i++)
        {
            // One semitone up per position: the first stinger starts from 330 Hz, the thirteenth
            // from 660 Hz.
            var root = 330f * MathF.Pow(2f, i / 12f);
            // Names containing "Loss" play a minor triad from the top down, the others a major
            // triad upwards.
            var falling = Stingers[i].Contains("Loss", StringComparison.Ordinal);
            yield return ("stinger_" + Stingers[i], r, false, () => Chime(falling ? [root * 1.5f, root * 1.19f, root] : [root, root * 1.26f, root * 1.5f], 0.7f));
        }

        yield return ("ambience_sea", LoopRate, true, () => Waves(2f, 500f, 2, 51u));
        yield return ("ambience_water", LoopRate, true, () => Waves(2f, 1400f, 4, 52u));
        yield return ("ambience_lake", LoopRate, true, () => Waves(2f, 350f, 1, 53u));
        yield return ("ambience_waterfall", LoopRate, true, () => Waves(2f, 2500f, 0, 54u));
        yield return ("ambience_wind", LoopRate, true, () => Waves(2f, 250f, 1, 55u));
        yield return ("ambience_day", LoopRate, true, () => Waves(2f, 900f, 2, 56u));
        yield return ("ambience_night", LoopRate, true, () => Waves(2f, 180f, 1, 57u));
        yield return ("engine_hum_ground", LoopRate, true, () => Hum(1f, 50f));
        yield return ("engine_hum_heavy", LoopRate, true, () => Hum(1f, 32f));
        for (var i = 0; i < Music.Length; i++)
        {
            // Copied so that each function keeps its own number after the loop moves on.
            var track = i;
            yield return (Music[i], MusicRate, true, () => Tune(track));
        }
    }

    private static float[] Click(float frequency, uint seed)
    {
        var tone = Synth.Sweep(0.04f, frequency, frequency * 0.8f, 9f, EffectRate);
        // The noise takes the tone's length so both layers end together. Time in Shape runs from 0
        // to 1 over the buffer, not in seconds, and the noise dies away faster than the tone.
        var noise = Synth.Shape(Synth.Noise(tone.Length, seed), t => 0.3f * MathF.Exp(-30f * t));
        return Synth.Mix(tone, noise);
    }

    private static float[] Chime(float[] notes, float seconds)
    {
        // Two extra steps leave the last note time to ring: three notes in 0.6 s start at 0, 0.12
        // and 0.24 s, leaving 0.36 s.
        var step = seconds / (notes.Length + 2);
        return Synth.Mix(notes.Select((n, i) => Synth.Bell(seconds, n, 5f, EffectRate, i * step)).ToArray());
    }

    private static float[] Whoosh(float seconds, float from, float to, uint seed)
    {
        var count = (int)(seconds * EffectRate);
        var noise = Synth.Noise(count, seed);
        var samples = new float[count];
        var y = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            // The low-pass coefficient is recalculated for each sample because the cutoff glides,
            // which Synth.LowPass cannot do with its single cutoff.
            var a = 1f - MathF.Exp(-2f * MathF.PI * (from + (to - from) * t) / EffectRate);
            y += a * (noise[i] - y);
            // Half a sine wave as the envelope: silent at the start, loudest midway, fading out
            // again at the end.
            samples[i] = y * MathF.Sin(MathF.PI * t);
        }

        return samples;
    }

    /// <summary>
    /// The envelope rises over the first fortieth of the sound, 30 ms of a 1.2 s burst, while the
    /// decay is already running.
    /// </summary>
    private static float[] Burst(float seconds, float cutoff, float decay, uint seed) =>
        Synth.Shape(Synth.LowPass(Synth.Noise((int)(seconds * EffectRate), seed), cutoff, EffectRate), t => MathF.Exp(-decay * t) * MathF.Min(1f, t * 40f));

    /// <summary>Filtered noise that swells <paramref name="swells"/> whole times per loop, so it repeats seamlessly.</summary>
    private static float[] Waves(float seconds, float cutoff, int swells, uint seed)
    {
        var noise = Synth.LowPassLoop(Synth.Noise((int)(seconds * LoopRate), seed), cutoff, LoopRate);
        // The level moves between 0.1 and 1. A fractional count would leave a jump in loudness at
        // the loop point; zero keeps the noise steady.
        return swells == 0 ? noise : Synth.Shape(noise, t => 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * swells * t));
    }

    /// <summary>Harmonics of a whole number of cycles per loop, so the hum repeats without a seam.</summary>
    private static float[] Hum(float seconds, float fundamental)
    {
        // Seconds times fundamental must be a whole number for the loop to close, as 1 s at 50 or
        // 32 Hz is.
        var count = (int)(seconds * LoopRate);
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / LoopRate;
            for (var h = 1; h <= 5; h++)
            {
                samples[i] += MathF.Sin(2f * MathF.PI * fundamental * h * t) / h;
            }
        }

        return samples;
    }

    /// <summary>A short arpeggio loop, its root and pattern set by the track's number so every track sounds apart.</summary>
    private static float[] Tune(int track)
    {
        const float seconds = 1.6f;
        ReadOnlySpan<float> minor = [1f, 1.189f, 1.498f, 1.782f];
        ReadOnlySpan<float> major = [1f, 1.26f, 1.498f, 2f];
        var scale = track % 2 == 0 ? major : minor;
        // The root repeats every seven tracks, but tracks seven apart differ in scale, one being
        // even and the other odd.
        var root = 196f * MathF.Pow(2f, track % 7 / 12f);
        var notes = new float[8];
        for (var i = 0; i < notes.Length; i++)
        {
            // The stride is 1, 2 or 3 places, wrapping round the scale. Track 1 has stride 2, so
            // it alternates between the first and third notes.
            notes[i] = root * scale[(i * (1 + track % 3)) % scale.Length];
        }

        // Notes start 0.2 s apart in full-length buffers. The last twentieth of the loop fades
        // out, because ringing notes would otherwise be cut off at the seam and Normalise does not
        // fade loops.
        var layers = notes.Select((n, i) => Synth.Shape(Synth.Bell(seconds, n, 4f, MusicRate, i * seconds / notes.Length), t => MathF.Min(1f, (1f - t) * 20f))).ToArray();
        return Synth.Mix(layers);
    }
}
