using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Tweening;

/// <summary>Tweens of the 3D scene: a material's colour, float and vector properties, a light's intensity and colour.</summary>
public static class RenderingTweens
{
    /// <summary>Turns a colour property of a 3D material to <paramref name="color"/>; the tween targets the material.</summary>
    public static Tweener<Color> TweenColor(this Material material, string property, Color color, float duration, Ease ease = Tween.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(material);
        var id = Shader.PropertyToId(property);
        return Targeted(Tweens.To(() => material.GetColor(id), v => material.SetColor(id, v), color, duration), material, ease);
    }

    /// <summary>Moves a float property of a 3D material to <paramref name="value"/> (from 0 when it is not set).</summary>
    public static Tweener<float> TweenFloat(this Material material, string property, float value, float duration, Ease ease = Tween.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(material);
        var id = Shader.PropertyToId(property);
        return Targeted(Tweens.To(() => material.GetFloat(id), v => material.SetFloat(id, v), value, duration), material, ease);
    }

    /// <summary>Moves a vector property of a 3D material to <paramref name="value"/>.</summary>
    public static Tweener<Vector3> TweenVector(this Material material, string property, Vector4 value, float duration, Ease ease = Tween.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(material);
        var id = Shader.PropertyToId(property);
        var w = value.W;
        return Targeted(
            Tweens.To(() => AsVector3(material.Properties.GetVector(id)), v => material.SetVector(id, new Vector4(v, w)), new Vector3(value.X, value.Y, value.Z), duration),
            material,
            ease);
    }

    /// <summary>Moves a light's intensity to <paramref name="intensity"/>; the tween targets the light.</summary>
    public static Tweener<float> TweenIntensity(this Light light, float intensity, float duration, Ease ease = Tween.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(light);
        return TransformTweens.Made(light, light, Tweens.To(() => light.Intensity, v => light.Intensity = v, intensity, duration), ease);
    }

    /// <summary>Turns a light's colour to <paramref name="color"/>; the tween targets the light.</summary>
    public static Tweener<Color> TweenColor(this Light light, Color color, float duration, Ease ease = Tween.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(light);
        return TransformTweens.Made(light, light, Tweens.To(() => light.Color, v => light.Color = v, color, duration), ease);
    }

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Tweener<T> Targeted<T>(Tweener<T> tween, Material material, Ease ease)
    {
        tween.SetEase(ease);
        tween.Target = material;
        return tween;
    }
}
