namespace Zorvikar.SoundGen;

/// <summary>
/// The building blocks of the placeholder sounds. Everything is computed from fixed seeds, so the same program writes
/// the same bytes on every machine; peaks stay at half scale, the 6 dB of headroom the engine's gains above 1 rely on.
/// </summary>
internal static class Synth
{
    public const float Peak = 0.5f;

    /// <summary>A small fixed generator (xorshift) so that noise does not depend on the runtime's random numbers.</summary>
    public static float[] Noise(int count, uint seed)
    {
        var samples = new float[count];
        var state = seed == 0 ? 0x9E3779B9u : seed;
        for (var i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            samples[i] = state / (float)uint.MaxValue * 2f - 1f;
        }

        return samples;
    }

    /// <summary>A one-pole low-pass run twice round the buffer, so that a loop of it joins without a click.</summary>
    public static float[] LowPassLoop(float[] input, float cutoff, int rate)
    {
        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / rate);
        var output = new float[input.Length];
        var y = 0f;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < input.Length; i++)
            {
                y += a * (input[i] - y);
                output[i] = y;
            }
        }

        return output;
    }

    public static float[] LowPass(float[] input, float cutoff, int rate)
    {
        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / rate);
        var output = new float[input.Length];
        var y = 0f;
        for (var i = 0; i < input.Length; i++)
        {
            y += a * (input[i] - y);
            output[i] = y;
        }

        return output;
    }

    /// <summary>A sine whose frequency slides from <paramref name="from"/> to <paramref name="to"/> Hz, with a decay.</summary>
    public static float[] Sweep(float seconds, float from, float to, float decay, int rate)
    {
        var count = (int)(seconds * rate);
        var samples = new float[count];
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            phase += 2 * Math.PI * (from + (to - from) * t) / rate;
            samples[i] = (float)Math.Sin(phase) * MathF.Exp(-decay * t);
        }

        return samples;
    }

    /// <summary>A bell-like tone: a few inharmonic partials that die away.</summary>
    public static float[] Bell(float seconds, float frequency, float decay, int rate, float startAt = 0f)
    {
        var count = (int)(seconds * rate);
        var samples = new float[count];
        var start = (int)(startAt * rate);
        ReadOnlySpan<(float Ratio, float Level)> partials = [(1f, 1f), (2.01f, 0.5f), (3.02f, 0.25f), (4.2f, 0.12f)];
        for (var i = start; i < count; i++)
        {
            var t = (float)(i - start) / rate;
            var value = 0f;
            foreach (var (ratio, level) in partials)
            {
                value += level * MathF.Sin(2f * MathF.PI * frequency * ratio * t) * MathF.Exp(-decay * ratio * t);
            }

            samples[i] = value;
        }

        return samples;
    }

    public static float[] Mix(params float[][] layers)
    {
        var samples = new float[layers.Max(l => l.Length)];
        foreach (var layer in layers)
        {
            for (var i = 0; i < layer.Length; i++)
            {
                samples[i] += layer[i];
            }
        }

        return samples;
    }

    /// <summary>Multiplies by an envelope of time 0..1.</summary>
    public static float[] Shape(float[] samples, Func<float, float> envelope)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= envelope((float)i / samples.Length);
        }

        return samples;
    }

    /// <summary>Scales to the placeholder peak; a short fade at each end keeps a one-shot from clicking.</summary>
    public static float[] Normalise(float[] samples, bool loop = false)
    {
        var peak = samples.Max(MathF.Abs);
        if (peak > 0f)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= Peak / peak;
            }
        }

        if (!loop)
        {
            var fade = Math.Min(32, samples.Length / 4);
            for (var i = 0; i < fade; i++)
            {
                samples[i] *= (float)i / fade;
                samples[^(i + 1)] *= (float)i / fade;
            }
        }

        return samples;
    }
}
