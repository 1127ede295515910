using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.City.Terrain;

public sealed partial class CityTerrainManager
{
    private GridBuildValue lastStructureSelectionValue = GridBuildValue.Unlocked;

    /// <summary>The value last given to the selection overlay.</summary>
    public GridBuildValue LastStructureSelectionValue => lastStructureSelectionValue;

    // Texel (c, r) holds cell (c, terrainSize.y − 1 − r), four bytes each: red by build value, green by selection.
    private byte[]? colors;

    /// <summary>The grid as the ground shader reads it, four bytes (r, g, b, a) a texel, or null before the first update.</summary>
    public ReadOnlySpan<byte> GridPixels => colors;

    /// <summary>The red level the shader reads for a build value.</summary>
    public static byte GetGridRed(GridBuildValue value) => value switch
    {
        GridBuildValue.Locked or GridBuildValue.Built or GridBuildValue.LockedEdge or GridBuildValue.SegmentEdge => 153,
        GridBuildValue.BuildPreview => 51,
        GridBuildValue.BuildPreviewWarning => 102,
        GridBuildValue.BuildOverlap => 255,
        GridBuildValue.BuildOverlapWarning => 204,
        _ => 0,
    };

    /// <summary>The green level the shader reads for a selection value.</summary>
    public static byte GetGridGreen(GridSelectionValue value) => value switch
    {
        GridSelectionValue.Structure => 127,
        GridSelectionValue.Path => 255,
        _ => 0,
    };

    private Texture? gridTexture;

    /// <summary>The grid texture the ground shader reads as "_TerrainCityGrid", or null before the first update.</summary>
    public Texture? GridTexture => gridTexture;

    /// <summary>Writes the build grid into the pixels of the grid texture and hands the texture to the ground shader.</summary>
    private void UpdateGridTexture()
    {
        if (terrainSize.x < 1 || terrainSize.y < 1 || gridBuildArray is null)
        {
            return;
        }

        colors ??= new byte[terrainSize.x * terrainSize.y * 4];
        for (int r = 0; r < terrainSize.y; r++)
        {
            int row = terrainSize.y - 1 - r;
            for (int c = 0; c < terrainSize.x; c++)
            {
                int texel = ((r * terrainSize.x) + c) * 4;
                colors[texel] = GetGridRed(GetGridValue(c, row));
                colors[texel + 1] = GetGridGreen(GetSelectionValue(c, row));
                colors[texel + 2] = 0;
                colors[texel + 3] = 255;
            }
        }

        if (gridTexture is null)
        {
            gridTexture = Engine.Backend.CreateTexture("City Grid", terrainSize.x, terrainSize.y, colors, pointFiltered: true);
        }
        else
        {
            Engine.Backend.UpdateTexture(gridTexture, 0, 0, terrainSize.x, terrainSize.y, colors);
        }

        Shader.SetGlobalTexture("_TerrainCityGrid", gridTexture);
    }

    private void DestroyGridTexture()
    {
        if (gridTexture is not null)
        {
            Engine.Backend.UnloadTexture(gridTexture);
            gridTexture = null;
        }
    }

    /// <summary>The colour of the ground under built cells.</summary>
    public static readonly Color FlattenColor = new(0f, 0f, 0f, 0.5f);

    public const float OneThird = 0.33333334f;

    /// <summary>The ground mesh and its collider; the mesh is drawn in the terrain node's frame, y up.</summary>
    public MeshFilter? terrainMeshFilter;

    public MeshCollider? terrainMeshCollider;

    // The ground as authored: every levelling starts again from these.
    private Vector3[] untouchedVertices = [];
    private Vector3[] untouchedNormals = [];
    private Color[] untouchedColors = [];
    private int[] untouchedTriangles = [];
    private Vector3[] workingVertices = [];
    private Vector3[] workingNormals = [];
    private Color[] workingColors = [];
    private int[] workingTriangles = [];

    /// <summary>Whether the cell counts as built: the ground is levelled and cut out there.</summary>
    public bool ValidateGridVertexBuiltTile(int column, int row) =>
        gridBuildArray is not null && IsInsideGrid(column, row)
        && GetGridValue(column, row) is GridBuildValue.Built or GridBuildValue.SegmentEdge or GridBuildValue.BuildPreview
            or GridBuildValue.BuildPreviewWarning or GridBuildValue.BuildOverlap or GridBuildValue.BuildOverlapWarning;

    public bool ValidateGridVertexUnlockedTile(int column, int row) =>
        gridBuildArray is not null && IsInsideGrid(column, row) && GetGridValue(column, row) is GridBuildValue.Unlocked or GridBuildValue.UnlockedEdge;

    /// <summary>Gives the manager its ground mesh and collider and keeps the authored ground.</summary>
    public void SetTerrainMesh(MeshFilter? meshFilter, MeshCollider? meshCollider)
    {
        terrainMeshFilter = meshFilter;
        terrainMeshCollider = meshCollider;
        InitTerrain();
    }

    /// <summary>Keeps the authored ground so that every levelling starts from it.</summary>
    private void InitTerrain()
    {
        if (terrainMeshFilter?.SharedMesh is not { } mesh)
        {
            Zorvikar.Client.Framework.Logging.LogUtils.LogError("terrainMeshFilter is null");
            return;
        }

        untouchedVertices = (Vector3[])mesh.Vertices.Clone();
        untouchedNormals = mesh.Normals.Length == untouchedVertices.Length ? (Vector3[])mesh.Normals.Clone() : new Vector3[untouchedVertices.Length];
        untouchedColors = mesh.Colors.Length == untouchedVertices.Length ? (Color[])mesh.Colors.Clone() : Enumerable.Repeat(new Color(1f, 1f, 1f), untouchedVertices.Length).ToArray();
        untouchedTriangles = (int[])mesh.Triangles.Clone();
        workingVertices = (Vector3[])untouchedVertices.Clone();
        workingNormals = (Vector3[])untouchedNormals.Clone();
        workingColors = (Color[])untouchedColors.Clone();
        workingTriangles = (int[])untouchedTriangles.Clone();
    }

    /// <summary>
    /// Levels the ground at every inner corner next to a built cell (border corners keep their shape), flattens
    /// unlocked ground, and cuts out the triangles of built cells.
    /// </summary>
    private void SetMeshHeights()
    {
        if (terrainMeshFilter?.SharedMesh is not { } mesh || untouchedVertices.Length == 0)
        {
            return;
        }

        for (int v = 0; v < untouchedVertices.Length; v++)
        {
            var authored = untouchedVertices[v];
            int gx = (int)MathF.Round(authored.X / tileSize);
            int gy = terrainSize.y - (int)MathF.Round(authored.Z / tileSize);
            workingVertices[v] = authored;
            workingNormals[v] = untouchedNormals[v];
            workingColors[v] = untouchedColors[v];
            if (gx < 1 || gx >= terrainSize.x || gy < 1 || gy >= terrainSize.y)
            {
                continue;
            }

            if (ValidateGridVertexBuiltTile(gx, gy) || ValidateGridVertexBuiltTile(gx - 1, gy)
                || ValidateGridVertexBuiltTile(gx, gy - 1) || ValidateGridVertexBuiltTile(gx - 1, gy - 1))
            {
                workingVertices[v] = authored with { Y = 0f };
                workingNormals[v] = Vector3.UnitY;
                workingColors[v] = FlattenColor;
            }
            else if (ValidateGridVertexUnlockedTile(gx, gy))
            {
                workingVertices[v] = authored with { Y = 0f };
                workingNormals[v] = Vector3.UnitY;
                workingColors[v] = untouchedColors[v] with { B = 0f };
            }
        }

        Array.Copy(untouchedTriangles, workingTriangles, untouchedTriangles.Length);
        for (int t = 0; t + 2 < workingTriangles.Length; t += 3)
        {
            var a = untouchedVertices[workingTriangles[t]];
            var b = untouchedVertices[workingTriangles[t + 1]];
            var c = untouchedVertices[workingTriangles[t + 2]];
            int column = (int)MathF.Floor((a.X + b.X + c.X) * OneThird / tileSize);
            int row = terrainSize.y - 1 - (int)MathF.Floor((a.Z + b.Z + c.Z) * OneThird / tileSize);
            if (ValidateGridVertexBuiltTile(column, row))
            {
                workingTriangles[t] = workingTriangles[t + 1] = workingTriangles[t + 2] = 0;
            }
        }

        mesh.SetAll(workingVertices, workingTriangles, workingNormals, mesh.Uv.Length == workingVertices.Length ? mesh.Uv : null, workingColors);
        if (terrainMeshCollider is not null)
        {
            // Handing the collider the same mesh again would not tell it the shape changed.
            terrainMeshCollider.SharedMesh = null;
            terrainMeshCollider.SharedMesh = mesh;
        }
    }

    public const float SelectionFadeTime = 0.4f;

    public const string GridEditModeKeyword = "CITYGRIDEDITMODE";

    private Tween? selectionFadeTween;
    private float selectionFade;

    /// <summary>The fade of the selection overlay, 0 hidden to 1 shown.</summary>
    public float SelectionFade => selectionFade;

    /// <summary>Marks the cells of the selected pieces (paths apart) and shows the selection overlay.</summary>
    public void OnSelectStructureStart()
    {
        UpdateSelectMode(true);
        if (CityTileSelectionController.Instance is { } controller)
        {
            SetStructureSelection(controller.Selection.GetMultipleSelections());
        }
    }

    /// <summary>Fades the overlay out; the marked cells stay until the next selection.</summary>
    public void OnSelectStructureEnd() => UpdateSelectMode(false);

    /// <summary>Marks the footprint of every selected piece; a footprint outside the grid ends the marking with a warning.</summary>
    public void SetStructureSelection(IReadOnlyList<CityStructureSelection> selections)
    {
        EnsureArrays();
        Array.Clear(gridSelectionArray!);
        foreach (var entry in selections)
        {
            if (entry.structureInstance is not { } instance || !EngineObject.IsAlive(instance))
            {
                continue;
            }

            int col = ConvertGridX(instance.GetX());
            int rowTop = ConvertGridY(instance.GetY());
            int w = instance.GetWidth();
            int h = instance.GetHeight();
            if (rowTop - h + 1 < 0 || rowTop >= terrainSize.y)
            {
                Zorvikar.Client.Framework.Logging.LogUtils.LogWarning("Structure [" + instance.Name + "] out of bounds (y) -> y: " + rowTop + ", size: " + h);
                return;
            }

            if (col < 0 || col + w > terrainSize.x)
            {
                Zorvikar.Client.Framework.Logging.LogUtils.LogWarning("Structure [" + instance.Name + "] out of bounds -> x: " + col + ", size: " + w);
                return;
            }

            int value = (int)(instance.IsPath() ? GridSelectionValue.Path : GridSelectionValue.Structure);
            for (int i = 0; i < h; i++)
            {
                for (int j = 0; j < w; j++)
                {
                    gridSelectionArray![rowTop - i, col + j] = value;
                }
            }
        }

        UpdateGridTexture();
    }

    /// <summary>Fades the selection overlay in or out.</summary>
    public void UpdateSelectMode(bool isSelectMode)
    {
        selectionFadeTween?.Kill();
        selectionFadeTween = Tweens.To(
            () => selectionFade,
            value =>
            {
                selectionFade = value;
                Shader.SetGlobalFloat("_TerrainCitySelectionFade", value);
            },
            isSelectMode ? 1f : 0f,
            SelectionFadeTime).SetLink(SceneObject);
    }

    public const float GridFadeTime = 0.4f;

    private Tween? gridFadeTween;
    private float gridFade;

    /// <summary>The fade of the edit-mode grid, 0 hidden to 1 shown.</summary>
    public float GridFade => gridFade;

    public void OnEditStructureStart() => UpdateEditMode(true, true);

    public void OnEditStructureEnd() => UpdateEditMode(false, true);

    /// <summary>Switches the edit-mode grid on (fading it in) or off; the second flag changes nothing.</summary>
    public void UpdateEditMode(bool isEditMode, bool animate)
    {
        gridFadeTween?.Kill();
        gridFade = 0f;
        Shader.SetGlobalFloat("_TerrainCityGridEditFade", 0f);
        if (!isEditMode)
        {
            Shader.DisableKeyword(GridEditModeKeyword);
            return;
        }

        Shader.EnableKeyword(GridEditModeKeyword);
        gridFadeTween = Tweens.To(
            () => gridFade,
            value =>
            {
                gridFade = value;
                Shader.SetGlobalFloat("_TerrainCityGridEditFade", value);
            },
            1f,
            GridFadeTime).SetLink(SceneObject);
    }

    /// <summary>Tells the ground shader where the terrain lies and starts with no selection and no edit mode.</summary>
    private void SetShaderGlobals()
    {
        var position = Transform.Position;
        Shader.SetGlobalVector("_TerrainCityWorldPos", new Vector4(position.X, position.Z, 0f, 0f));
        Shader.SetGlobalFloat("_TerrainCityTileSize", tileSize);
        Shader.SetGlobalFloat("_TerrainCitySelectionFade", 0f);
        UpdateEditMode(false, false);
    }

    /// <summary>
    /// Colours the selection overlay and the world interface's light for a selected piece just painted: invalid over
    /// another structure or outside the city, the warning colour over vanity pieces, else valid with a white light.
    /// The piece's overlap look is on for an overlap only; a repeated overlap changes nothing.
    /// </summary>
    public void SetStructureSelectionValue(StructureInstance instance, GridBuildValue value)
    {
        var lighting = SharedPlayerUtils.GetServiceNoErrors<ILightingService>();
        var colours = lighting?.GetTerrainSelectionColours();
        var light = lighting?.GetWorldUi3DLight();
        if (value == GridBuildValue.BuildOverlap)
        {
            if (lastStructureSelectionValue == GridBuildValue.BuildOverlap)
            {
                return;
            }

            SetSelectionColours(colours?.Invalid, colours?.Invalid, light);
        }
        else if (value == GridBuildValue.BuildOverlapWarning)
        {
            SetSelectionColours(colours?.Warning, colours?.Warning, light);
        }
        else
        {
            SetSelectionColours(colours?.Valid, Color.White, light);
        }

        instance.ToggleSelectionOverlap(value == GridBuildValue.BuildOverlap);
        lastStructureSelectionValue = value;
    }

    /// <summary>
    /// Gives the world interface's light back its white after an unselected piece was painted. The value is
    /// forgotten too: a refresh paints the unselected pieces before the selected one, and a remembered overlap
    /// would leave the light white under a piece that still overlaps.
    /// </summary>
    public void ResetStructureSelectionValue()
    {
        if (SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.GetWorldUi3DLight() is { } light)
        {
            light.Color = Color.White;
        }

        lastStructureSelectionValue = GridBuildValue.Unlocked;
    }

    private static void SetSelectionColours(Color? shaderColour, Color? lightColour, Light? light)
    {
        if (shaderColour is { } colour)
        {
            Shader.SetGlobalColor("_TerrainCitySelectionColor", colour);
        }

        if (light is not null && lightColour is { } lit)
        {
            light.Color = lit;
        }
    }
}
