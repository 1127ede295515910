namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>How a filled image reveals its sprite as the fill amount grows.</summary>
public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,

    /// <summary>A quarter turn around a corner (origin: <see cref="Origin90"/>).</summary>
    Radial90 = 2,

    /// <summary>A half turn around the middle of an edge (origin: <see cref="Origin180"/>).</summary>
    Radial180 = 3,

    /// <summary>A full turn around the centre, starting towards an edge (origin: <see cref="Origin360"/>).</summary>
    Radial360 = 4,
}
