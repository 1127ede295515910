namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>A rectangle in whole pixels, from the top-left corner.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;

    public int YMax => Y + Height;

    public bool Overlaps(RectInt other) => X < other.XMax && other.X < XMax && Y < other.YMax && other.Y < YMax;
}
