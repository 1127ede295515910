using System.Numerics;

namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>One picture to pack into an atlas: its name, size, RGBA pixels (top row first) and slicing borders.</summary>
public sealed record AtlasImage(string Name, int Width, int Height, byte[] Rgba, Vector4 Border = default);
