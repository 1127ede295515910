using System.Numerics;

namespace Zorvikar.Engine.Devices;

/// <summary>One finger on the screen during the current frame (position in pixels, origin top-left).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, float DeltaTime, int TapCount, TouchPhase Phase);
