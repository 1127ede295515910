namespace Zorvikar.Engine.Ui.Events;

/// <summary>The mouse button a pointer event belongs to; <see cref="Left"/> is the primary button (and a finger).</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
