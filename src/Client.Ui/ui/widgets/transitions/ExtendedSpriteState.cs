/*
 * Pairs a sprite with a rotation for each of five selection states, so that one call to For
 * fetches both. The typed Equals decides equality for the operators and the object overload alike,
 * taking sprites by reference and rotations within the tolerance of Approximately. A new state has
 * to be added to the fields, For and Equals together, or it would be left out of lookup or
 * comparison.
 */
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A sprite and a z rotation in degrees for each selection state of a sprite-swap transition.</summary>
public struct ExtendedSpriteState : IEquatable<ExtendedSpriteState>
{
    /// <summary>
    /// A default value has null sprites and zero rotations throughout, and equals another default
    /// value.
    /// </summary>
    public Sprite? normalSprite;
    public float normalSpriteRotation;
    public Sprite? highlightedSprite;
    public float highlightedSpriteRotation;
    public Sprite? pressedSprite;
    public float pressedSpriteRotation;
    public Sprite? selectedSprite;
    public float selectedSpriteRotation;
    public Sprite? disabledSprite;
    public float disabledSpriteRotation;

    public static bool operator ==(ExtendedSpriteState left, ExtendedSpriteState right) => left.Equals(right);

    public static bool operator !=(ExtendedSpriteState left, ExtendedSpriteState right) => !left.Equals(right);

    /// <summary>The sprite and rotation of <paramref name="state"/>; none and 0 for a value outside the five states.</summary>
    public readonly (Sprite? Sprite, float Rotation) For(EventSelectable.SelectionState state) => state switch
    {
        EventSelectable.SelectionState.Normal => (normalSprite, normalSpriteRotation),
        EventSelectable.SelectionState.Highlighted => (highlightedSprite, highlightedSpriteRotation),
        EventSelectable.SelectionState.Pressed => (pressedSprite, pressedSpriteRotation),
        EventSelectable.SelectionState.Selected => (selectedSprite, selectedSpriteRotation),
        EventSelectable.SelectionState.Disabled => (disabledSprite, disabledSpriteRotation),
        _ => (null, 0f),
    };

    /// <summary>Equal when the five sprites are the same objects and the five rotations approximately equal.</summary>
    public readonly bool Equals(ExtendedSpriteState other) =>
        ReferenceEquals(normalSprite, other.normalSprite) && Approximately(normalSpriteRotation, other.normalSpriteRotation)
        && ReferenceEquals(highlightedSprite, other.highlightedSprite) && Approximately(highlightedSpriteRotation, other.highlightedSpriteRotation)
        && ReferenceEquals(pressedSprite, other.pressedSprite) && Approximately(pressedSpriteRotation, other.pressedSpriteRotation)
        && ReferenceEquals(selectedSprite, other.selectedSprite) && Approximately(selectedSpriteRotation, other.selectedSpriteRotation)
        && ReferenceEquals(disabledSprite, other.disabledSprite) && Approximately(disabledSpriteRotation, other.disabledSpriteRotation);

    public override readonly bool Equals(object? obj) => obj is ExtendedSpriteState other && Equals(other);

    /// <summary>
    /// Rotations stay out of the hash because two values with slightly different rotations can be
    /// equal, and equal values must hash alike.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(normalSprite, highlightedSprite, pressedSprite, selectedSprite, disabledSprite);

    /// <summary>
    /// The tolerance grows with the larger magnitude: near 90 it is about 0.00009, so 90 and
    /// 90.00005 match but 90 and 90.001 do not. The small floor is needed for two zeros, as the
    /// strict comparison would otherwise test 0 &lt; 0 and fail. Angles are compared as plain
    /// numbers, so 0 and 360 differ.
    /// </summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
