using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>
/// Base of everything a canvas draws. A graphic builds its mesh in local space only when marked dirty (its colour,
/// rect, sprite or text changed); the canvas draws the cached mesh every frame and tests it against raycasts.
/// </summary>
public abstract partial class Graphic : UiBehaviour
{
    private readonly UiMesh mesh = new();
    private Color color = Color.White;
    private bool raycastTarget = true;
    private UiMaterial? material;
    private bool verticesDirty = true;
    private bool queued;

    /// <summary>
    /// Sets the label view once: the drawer asks of every graphic several times a frame whether it is a label, and a
    /// cast to the abstract label type walks the whole class chain of every image that is not one.
    /// </summary>
    protected Graphic() => AsText = this as TextGraphic;

    /// <summary>This graphic as a label, or null when it is not one.</summary>
    internal TextGraphic? AsText { get; }

    /// <summary>Tint of the graphic, alpha included.</summary>
    public virtual Color Color
    {
        get => color;
        set
        {
            if (color != value)
            {
                color = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Whether raycasts can hit the graphic; a graphic that does not take input lets it through to what lies below.</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    /// <summary>The material the graphic is drawn with; null draws the plain colours.</summary>
    public UiMaterial? Material
    {
        get => material;
        set
        {
            if (ReferenceEquals(material, value))
            {
                return;
            }

            if (material is not null)
            {
                material.Changed -= MaterialChangedHandler;
            }

            material = value;
            if (material is not null && IsActiveAndEnabled)
            {
                material.Changed += MaterialChangedHandler;
            }

            SetVerticesDirty();
        }
    }

    /// <summary>The texture the mesh samples; null fills the mesh with its vertex colours.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The canvas the graphic draws on, or null when it is under none.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Position in the drawing order of the graphic's canvas (0 first, drawn furthest back); -1 while not drawn.</summary>
    public int Depth { get; internal set; } = -1;

    /// <summary>The mesh as last built, in local space.</summary>
    public UiMesh Mesh => mesh;

    /// <summary>True while the mesh waits for its rebuild before the next draw.</summary>
    public bool IsVerticesDirty => verticesDirty;

    /// <summary>Number of mesh rebuilds so far (tests read it to see that unchanged graphics are left alone).</summary>
    public int RebuildCount { get; private set; }

    public void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
    }

    /// <summary>Schedules a mesh rebuild before the next draw.</summary>
    public void SetVerticesDirty()
    {
        verticesDirty = true;
        if (!queued && IsAttached && IsActiveAndEnabled)
        {
            queued = true;
            UiSystem.For(this).QueueGraphicRebuild(this);
        }
    }

    /// <summary>Schedules a relayout of the layout this graphic belongs to (its reported sizes changed).</summary>
    public void SetLayoutDirty()
    {
        if (IsAttached)
        {
            SceneObject.Engine.PlacementChanged();
        }

        if (IsAttached && IsActiveAndEnabled)
        {
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }

    /// <summary>Builds the mesh now when it is dirty.</summary>
    public void Rebuild()
    {
        queued = false;
        if (!verticesDirty || IsDestroyed)
        {
            return;
        }

        verticesDirty = false;
        mesh.Clear();
        RebuildCount++;
        OnPopulateMesh(mesh);
        if (material is not null)
        {
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                var vertex = mesh.Vertices[i];
                mesh.SetVertex(i, vertex with { Color = material.Apply(vertex.Color) });
            }
        }
    }

    /// <summary>Fills <paramref name="target"/> (already cleared) with the graphic's triangles; by default one quad over the rect.</summary>
    protected virtual void OnPopulateMesh(UiMesh target)
    {
        target.AddQuad(RectTransform.Rect, new Rect(0f, 0f, 1f, 1f), color);
    }

    /// <summary>Whether a raycast at <paramref name="screenPoint"/> that falls inside the rect hits this graphic; override for shaped hit areas.</summary>
    public virtual bool Raycast(Vector2 screenPoint, ICanvasCamera? camera) => true;

    protected override void Awake()
    {
        base.Awake();
        _ = RectTransform;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (material is not null)
        {
            material.Changed += MaterialChangedHandler;
        }

        UiHierarchy.StructureChanged(RectTransform);
        queued = false;
        verticesDirty = false;
        SetAllDirty();
    }

    protected override void OnDisable()
    {
        if (material is not null)
        {
            material.Changed -= MaterialChangedHandler;
        }

        Depth = -1;
        UiHierarchy.StructureChanged(RectTransform);
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        base.OnDisable();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        SetVerticesDirty();
        if (!UiSystem.For(this).IsRebuildingLayout)
        {
            SetLayoutDirty();
        }
    }

    protected override void OnTransformParentChanged()
    {
        base.OnTransformParentChanged();
        SetAllDirty();
    }

    protected override void OnDidApplyAnimationProperties()
    {
        base.OnDidApplyAnimationProperties();
        SetAllDirty();
    }

    private void OnMaterialChanged(UiMaterial changed) => SetVerticesDirty();

    // The handler the graphic's material is told of, made once: a graphic listens again each time it is enabled.
    private Action<UiMaterial> MaterialChangedHandler => materialChanged ??= OnMaterialChanged;

    private Action<UiMaterial>? materialChanged;
}
