/*
 * Keeps colour keys sorted by time as they are added, so a lookup can walk them in order and blend
 * the two keys around the asked time.
 */
namespace Zorvikar.Engine.Rendering.Particles;

/// <summary>Colours at points of a particle's life (0 to 1), blended between; before the first and after the last key, those keys hold.</summary>
public sealed class ColorGradient
{
    private readonly List<(float Time, Color Color)> keys = [];

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        foreach (var key in keys)
        {
            Add(key.Time, key.Color);
        }
    }

    public IReadOnlyList<(float Time, Color Color)> Keys => keys;

    public void Add(float time, Color color)
    {
        // Keys given the same time keep the order they were added in, which makes a hard change:
        // with red then blue at 0.5, a lookup at 0.5 gives red and one just above starts from
        // blue.
        var index = keys.FindIndex(k => k.Time > time);
        keys.Insert(index < 0 ? keys.Count : index, (Math.Clamp(time, 0f, 1f), color));
    }

    public Color Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return Color.White;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            if (time <= keys[i].Time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                return Color.Lerp(c0, c1, t1 > t0 ? (time - t0) / (t1 - t0) : 1f);
            }
        }

        return keys[^1].Color;
    }
}
