using System.Numerics;

namespace Zorvikar.Engine.Devices;

/// <summary>A finger as a backend reports it for one frame: its id, where it is (pixels, origin top-left) and its phase.</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position, TouchPhase Phase);
