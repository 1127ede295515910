namespace Zorvikar.Client.Features.City.Terrain;

public sealed partial class CityTerrainManager
{
    private GridBuildValue lastStructureSelectionValue = GridBuildValue.Unlocked;

    /// <summary>The value last given to the selection overlay.</summary>
    public GridBuildValue LastStructureSelectionValue => lastStructureSelectionValue;

    /// <summary>Writes the build grid into the texture the ground shader reads.</summary>
    private void UpdateGridTexture()
    {
    }

    /// <summary>Levels the ground mesh under built cells.</summary>
    private void SetMeshHeights()
    {
    }

    /// <summary>Shows or hides every decoration object by the state of its cell.</summary>
    private void UpdateTerrainObjects(bool fromSegmentUnlocked)
    {
    }

    /// <summary>Shows or hides the decoration objects of a footprint and the ring around it.</summary>
    private void UpdateStructureTerrainObjects((int x, int y) location, (int w, int h) size)
    {
    }

    private void SetStructureSelectionValue(StructureInstance instance, GridBuildValue value) => lastStructureSelectionValue = value;

    private void ResetStructureSelectionValue(StructureInstance instance) => lastStructureSelectionValue = GridBuildValue.Unlocked;
}
