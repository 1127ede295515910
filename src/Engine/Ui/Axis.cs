namespace Zorvikar.Engine.Ui;

/// <summary>An axis of a rectangle; the values index x (0) and y (1) of vectors.</summary>
public enum Axis
{
    Horizontal = 0,
    Vertical = 1,
}
