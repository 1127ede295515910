using System.Numerics;

namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>
/// One picture to pack into an atlas that paints it when first used (<see cref="SpriteAtlas.PackPainted"/>): its name,
/// size, the painter of its RGBA pixels (top row first, <paramref name="Width"/> by <paramref name="Height"/>) and its
/// slicing borders.
/// </summary>
public sealed record AtlasCell(string Name, int Width, int Height, Func<byte[]> Paint, Vector4 Border = default);
