using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>A global shader float animated every frame, either back and forth or looping upwards through its range.</summary>
public sealed class AnimatingProperty
{
    public AnimatingPropertyMode mode;
    public string name = "";
    public System.Numerics.Vector2 range;
    public float speed;
    public float phase;
    public float targetRangeCalc;
    public int id;

    /// <summary>Caches the property id and the span of the range.</summary>
    public void Initialize()
    {
        id = Shader.PropertyToId(name);
        targetRangeCalc = mode == AnimatingPropertyMode.Scroll ? range.Y - range.X : MathF.Abs(range.X - range.Y);
    }

    public void Update()
    {
        if (mode == AnimatingPropertyMode.Scroll)
        {
            phase = (phase + Time.DeltaTime * speed) % 1f;
            Shader.SetGlobalFloat(id, range.X + phase * targetRangeCalc);
        }
        else
        {
            Shader.SetGlobalFloat(id, range.X + targetRangeCalc * (MathF.Sin((float)Time.ScaledTime * speed) + 1f) / 2f);
        }
    }
}
