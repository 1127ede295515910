using System.Numerics;

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>A point of the city the walkers can go to; off the grid (indices −1, −1) for an activity or a spot left behind.</summary>
public sealed class CityNode
{
    public CityNode(Vector3 position, int arrayPosX = -1, int arrayPosY = -1)
    {
        this.position = position;
        this.arrayPosX = arrayPosX;
        this.arrayPosY = arrayPosY;
    }

    public Vector3 position;

    public int arrayPosX;

    public int arrayPosY;

    public bool IsOnGrid => arrayPosX >= 0;

    public override string ToString() => $"CityNode ({arrayPosX}, {arrayPosY}) at {position}";
}
