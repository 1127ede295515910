namespace Zorvikar.Engine.Rendering;

/// <summary>
/// Draws something with materials, one per slot (a mesh's sub-mesh draws with the slot of its index). Shared materials
/// are used as they are; <see cref="Materials"/> copies them for this renderer once, and property blocks lay values
/// over them per renderer or per slot without copying. A slot's block lies over the renderer's, value by value, so a
/// value one sets for a single slot leaves the renderer's other values in force there.
/// </summary>
public abstract class Renderer : Component
{
    private Material[] sharedMaterials = [];

    // Whether the array is one this renderer made for a single material and has handed to no one: only then may a new
    // material be written into it. Renderers are given one another's arrays, so any other is copied on write.
    private bool ownsMaterialArray;
    private MaterialPropertyBlock? everySlot;

    // The block removed last, kept so that a figure setting and removing its values over and over reuses one.
    private MaterialPropertyBlock? spareBlock;
    private MaterialPropertyBlock?[] slotBlocks = [];

    // Per slot, the renderer's block with the slot's laid over it; rebuilt when either changes.
    private MaterialPropertyBlock?[] mergedBlocks = [];
    private bool[] mergedStale = [];
    private bool instanced;

    private RendererGroup? group;

    // The rendering system that held it last and the frame in which a camera last drew it: visibility is read off the
    // system's frame count, so no frame has to clear it over every renderer first.
    private RenderingSystem? shownBy;
    private int drawnInFrame = -1;

    /// <summary>Where the rendering system holds this renderer while it is enabled (in its group's list, if it has one); -1 while it is not held.</summary>
    internal int RegistrySlot { get; set; } = -1;

    /// <summary>The list <see cref="RegistrySlot"/> is a slot of, while it is held.</summary>
    internal RendererRegistry? HeldIn { get; set; }

    /// <summary>The object whose changes it is told of while it is held.</summary>
    internal SceneObject? ListenedOn { get; set; }

    private bool castShadows = true;

    /// <summary>The group a camera culls it with first (see <see cref="RendererGroup"/>); none: it is culled on its own.</summary>
    public RendererGroup? Group
    {
        get => group;
        set
        {
            if (ReferenceEquals(group, value))
            {
                return;
            }

            // An enabled renderer moves to the new group's list at once.
            var held = RegistrySlot >= 0 ? shownBy : null;
            held?.Unregister(this);
            group = value;
            held?.Register(this);
        }
    }

    /// <summary>The materials used, by slot, as given.</summary>
    public Material[] SharedMaterials
    {
        get
        {
            // Handed out: the caller may keep it, or give it to another renderer.
            ownsMaterialArray = false;
            return sharedMaterials;
        }

        set
        {
            sharedMaterials = value ?? [];
            instanced = false;
            ownsMaterialArray = false;
        }
    }

    /// <summary>The materials by slot, for the engine's own drawing, which keeps no hold on the array.</summary>
    internal Material[] DrawnMaterials => sharedMaterials;

    /// <summary>The material of slot 0.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            // The material it already has alone is kept as it is, without a new list (objects put back in a pool
            // are given their material again each time).
            if (value is not null && !instanced && sharedMaterials.Length == 1 && ReferenceEquals(sharedMaterials[0], value))
            {
                return;
            }

            if (value is null)
            {
                SharedMaterials = [];
                return;
            }

            // A patch of ground switched between two materials again and again writes into its own array.
            if (ownsMaterialArray && !instanced && sharedMaterials.Length == 1)
            {
                sharedMaterials[0] = value;
                return;
            }

            sharedMaterials = [value];
            instanced = false;
            ownsMaterialArray = true;
        }
    }

    /// <summary>This renderer's own copies of its materials, made on first use; changing them changes no other renderer.</summary>
    public Material[] Materials
    {
        get
        {
            if (!instanced)
            {
                var copies = new Material[sharedMaterials.Length];
                for (var i = 0; i < copies.Length; i++)
                {
                    copies[i] = sharedMaterials[i].IsInstance ? sharedMaterials[i] : new Material(sharedMaterials[i]) { Name = sharedMaterials[i].Name + Material.InstanceSuffix, IsInstance = true };
                }

                sharedMaterials = copies;
                instanced = true;
            }

            ownsMaterialArray = false;
            return sharedMaterials;
        }
        set
        {
            sharedMaterials = value ?? [];
            instanced = true;
            ownsMaterialArray = false;
        }
    }

    /// <summary>This renderer's own copy of slot 0's material.</summary>
    public Material? Material => Materials.Length > 0 ? Materials[0] : null;

    /// <summary>True when a camera drew it in the last rendered frame (culled by every camera's frustum or mask: false).</summary>
    public bool IsVisible
    {
        get => shownBy is { } system && drawnInFrame == system.FrameCount;
        internal set => drawnInFrame = value && shownBy is { } system ? system.FrameCount : -1;
    }

    /// <summary>Held by <paramref name="system"/> from now on.</summary>
    internal void HeldBy(RenderingSystem system) => shownBy = system;

    /// <summary>Whether it casts into the sun's shadow map.</summary>
    public bool CastShadows
    {
        get => castShadows;
        set
        {
            castShadows = value;
            MarkCullingStale();
        }
    }

    /// <summary>What culling reads of it (bounds, layer, shadow casting) changed: the rendering system reads it again.</summary>
    internal void MarkCullingStale() => HeldIn?.MarkStale(RegistrySlot);

    /// <summary>Draws after renderers of the same queue with a lower value.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Lays a copy of <paramref name="block"/>'s values over every slot (null removes it).</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null)
        {
            spareBlock = everySlot ?? spareBlock;
            everySlot = null;
        }
        else
        {
            everySlot = Copy(block, everySlot ?? spareBlock);
        }

        Array.Fill(mergedStale, true);
    }

    /// <summary>
    /// Lays a copy of <paramref name="block"/>'s values over slot <paramref name="slot"/> only, on top of the block for
    /// every slot (null removes the slot's own).
    /// </summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block, int slot)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        if (slotBlocks.Length <= slot)
        {
            Array.Resize(ref slotBlocks, slot + 1);
            Array.Resize(ref mergedBlocks, slot + 1);
            Array.Resize(ref mergedStale, slot + 1);
        }

        slotBlocks[slot] = block is null ? null : Copy(block, slotBlocks[slot]);
        mergedStale[slot] = true;
    }

    /// <summary>Copies the block for every slot into <paramref name="destination"/>; empty when there is none.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination) => CopyOrClear(everySlot, destination);

    /// <summary>
    /// Copies slot <paramref name="slot"/>'s own block into <paramref name="destination"/> (empty when it has none), so
    /// that reading, changing and writing it back leaves the renderer's block where it is.
    /// </summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination, int slot) =>
        CopyOrClear(slot >= 0 && slot < slotBlocks.Length ? slotBlocks[slot] : null, destination);

    public bool HasPropertyBlock() => everySlot is not null || Array.Exists(slotBlocks, b => b is not null);

    /// <summary>The values that apply to a slot: the renderer's block with the slot's own laid over it.</summary>
    internal MaterialPropertyBlock? BlockFor(int slot)
    {
        var own = slot < slotBlocks.Length ? slotBlocks[slot] : null;
        if (own is null || everySlot is null)
        {
            return own ?? everySlot;
        }

        if (mergedStale[slot] || mergedBlocks[slot] is null)
        {
            var merged = mergedBlocks[slot] ??= new MaterialPropertyBlock();
            merged.CopyFrom(everySlot);
            merged.Properties.SetFrom(own.Properties);
            mergedStale[slot] = false;
        }

        return mergedBlocks[slot];
    }

    /// <summary>
    /// Raised when a camera is about to draw this renderer (it passed the camera's mask and frustum), once per camera
    /// and frame, before anything of that camera's turn is drawn.
    /// </summary>
    public event Action<Camera>? WillRenderObject;

    internal void NotifyWillRender(Camera camera)
    {
        if (WillRenderObject is not { } listeners)
        {
            return;
        }

        try
        {
            listeners(camera);
        }
        catch (Exception e)
        {
            EngineConsole.LogException(e, $"renderer \"{SceneObject.Name}\" about to be drawn");
        }
    }

    /// <summary>World-space bounds for culling.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Adds what it draws through <paramref name="camera"/> to the frame's draw list.</summary>
    internal abstract void Collect(Camera camera, RenderList list);

    protected override void OnEnable() => RenderingSystem.For(Engine).Register(this);

    // One switched off no longer reads as drawn, though the frame it was drawn in is the last.
    protected override void OnDisable()
    {
        RenderingSystem.For(Engine).Unregister(this);
        IsVisible = false;
    }

    protected override void OnDestroy() => RenderingSystem.For(Engine).Unregister(this);

    private static void CopyOrClear(MaterialPropertyBlock? source, MaterialPropertyBlock destination)
    {
        if (source is null)
        {
            destination.Clear();
        }
        else
        {
            destination.CopyFrom(source);
        }
    }

    private static MaterialPropertyBlock Copy(MaterialPropertyBlock source, MaterialPropertyBlock? into)
    {
        into ??= new MaterialPropertyBlock();
        into.CopyFrom(source);
        return into;
    }
}
