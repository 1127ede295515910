using System.Numerics;

namespace Zorvikar.Engine.Devices;

/// <summary>A mouse button going down or up, as the backend heard it, with the pointer's position (window pixels) then.</summary>
public readonly record struct ButtonTransition(MouseButton Button, bool Pressed, Vector2 Position);
