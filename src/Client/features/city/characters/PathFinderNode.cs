namespace Zorvikar.Client.Features.City.Characters;

/// <summary>One step of a path search: a grid cell, its costs so far and to go, and the step it was reached from.</summary>
public sealed class PathFinderNode
{
    public PathFinderNode(CityNode cityNode)
    {
        this.cityNode = cityNode;
        posX = cityNode.arrayPosX;
        posY = cityNode.arrayPosY;
    }

    public PathFinderNode(CityNode cityNode, float gCost, float hCost, PathFinderNode? parent)
        : this(cityNode)
    {
        UpdateCost(gCost, hCost, parent);
    }

    public int posX;
    public int posY;
    public float gCost;
    public float hCost;
    public float fCost;
    public PathFinderNode? parent;
    public CityNode cityNode;

    public void UpdateCost(float gCost, float hCost, PathFinderNode? parent)
    {
        this.gCost = gCost;
        this.hCost = hCost;
        fCost = gCost + hCost;
        this.parent = parent;
    }

    /// <summary>Same grid cell.</summary>
    public bool Equals(PathFinderNode? other) => other is not null && other.posX == posX && other.posY == posY;

    public bool Equals(CityNode? other) => other is not null && other.arrayPosX == posX && other.arrayPosY == posY;
}
