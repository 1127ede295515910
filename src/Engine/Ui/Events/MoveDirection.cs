namespace Zorvikar.Engine.Ui.Events;

/// <summary>Direction of a navigation move.</summary>
public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
    None,
}
