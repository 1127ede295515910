/*
 * Holds four mutable edge amounts that compare by value, and derives the total taken from each
 * axis anew on every read, so the sums follow later edits.
 */
namespace Zorvikar.Engine.Ui;

/// <summary>Padding of a rectangle in whole canvas units (left, right, top, bottom).</summary>
public sealed class RectOffset : IEquatable<RectOffset>
{
    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public int Left { get; set; }
    public int Right { get; set; }
    public int Top { get; set; }
    public int Bottom { get; set; }

    public int Horizontal => Left + Right;
    public int Vertical => Top + Bottom;

    /// <summary>
    /// This is a mutable class, so a separate instance is needed for edits that must not show
    /// through a shared reference.
    /// </summary>
    public RectOffset Clone() => new(Left, Right, Top, Bottom);

    public bool Equals(RectOffset? other) =>
        other is not null && Left == other.Left && Right == other.Right && Top == other.Top && Bottom == other.Bottom;

    public override bool Equals(object? obj) => Equals(obj as RectOffset);

    /// <summary>
    /// Built from the current edges to agree with Equals; they must not change while the instance
    /// is a hash key.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Left, Right, Top, Bottom);

    public override string ToString() => $"(left:{Left}, right:{Right}, top:{Top}, bottom:{Bottom})";
}
