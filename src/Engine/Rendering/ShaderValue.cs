/*
 * Holds any shader property in one type: numbers and colours are packed into Vector from X on,
 * while textures and matrices have their own fields. The readers unpack Vector without looking at
 * Kind, so a texture value reads as 0.
 */
using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>One shader property's value: a float, an int, a colour, a vector, a texture or a matrix.</summary>
public readonly record struct ShaderValue(ShaderValueKind Kind, Vector4 Vector, Texture? Texture = null, Matrix4x4 Matrix = default)
{
    public static ShaderValue Of(float value) => new(ShaderValueKind.Float, new Vector4(value, 0f, 0f, 0f));

    /// <summary>
    /// Stored as a float, so whole numbers are exact only up to 16,777,216 either side of zero;
    /// 16,777,217 reads back as 16,777,216.
    /// </summary>
    public static ShaderValue Of(int value) => new(ShaderValueKind.Int, new Vector4(value, 0f, 0f, 0f));

    public static ShaderValue Of(Color value) => new(ShaderValueKind.Color, new Vector4(value.R, value.G, value.B, value.A));

    public static ShaderValue Of(Vector4 value) => new(ShaderValueKind.Vector, value);

    /// <summary>
    /// A null texture still makes a value of kind Texture, which prints as "none".
    /// </summary>
    public static ShaderValue Of(Texture? value) => new(ShaderValueKind.Texture, Vector4.Zero, value);

    public static ShaderValue Of(Matrix4x4 value) => new(ShaderValueKind.Matrix, Vector4.Zero, null, value);

    public float Float => Vector.X;

    /// <summary>
    /// The cast drops the fraction, so a value made from 2.7f reads as 2.
    /// </summary>
    public int Int => (int)Vector.X;

    public Color Color => new(Vector.X, Vector.Y, Vector.Z, Vector.W);

    /// <summary>
    /// Colours and vectors share the last arm and print as four components.
    /// </summary>
    public override string ToString() => Kind switch
    {
        ShaderValueKind.Float => Float.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ShaderValueKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ShaderValueKind.Texture => Texture?.Name ?? "none",
        ShaderValueKind.Matrix => Matrix.ToString(),
        _ => Vector.ToString(),
    };
}
