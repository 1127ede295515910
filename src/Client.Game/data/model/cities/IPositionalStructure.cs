namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>Something that stands on a city grid at an anchor cell: a structure or a placed vanity structure.</summary>
public interface IPositionalStructure
{
    int GetX();

    int GetY();

    void SetPosition(int x, int y);

    GridCell GetPosition();
}
