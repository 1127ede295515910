namespace Zorvikar.Engine.Blueprints;

/// <summary>How a blueprint copy is placed under its parent.</summary>
public enum BlueprintPlacement
{
    /// <summary>The copy keeps the blueprint's own local position, rotation and scale.</summary>
    KeepBlueprintPlacement,

    /// <summary>Local position zero, no rotation, unit scale.</summary>
    Normalised,

    /// <summary>As <see cref="Normalised"/>, and a rect transform's anchored position is zero as well.</summary>
    Normalised2D,
}
