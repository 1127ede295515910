using System.Numerics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Contracts.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The structure window's content: one structure of the home city in its upgrade or its information page, with the
/// city camera turned onto it while the window is open and returned when it closes.
/// </summary>
public sealed partial class StructurePanel : ZorvikMultiStateContentPanel, IStructureContent
{
    private Structure? structure;
    private Component? cachedInstance;
    private List<Component>? cachedInstances;
    private Vector3 cachedPosition;
    private StructurePanelDisplayState lastDisplayState;

    public StructureUpgradeState? structureState { get; set; }

    public StructureInfoState? structureInfoState { get; set; }

    public Structure? Structure
    {
        get => structure;
        set => structure = value;
    }

    public StructurePanelDisplayState LastDisplayState => lastDisplayState;

    /// <summary>The camera position the window returns to when it closes.</summary>
    public Vector3 CachedPosition => cachedPosition;

    /// <summary>Opens the structure window on the page for the structure; false without the window or its content.</summary>
    public static bool Open(Structure shown, StructurePanelDisplayState page)
    {
        if (WindowFactory.Instance?.GetStructureUpgradeWindow() is not { } window || window.GetContentPanel<StructurePanel>() is not { } panel)
        {
            return false;
        }

        if (page == StructurePanelDisplayState.Info)
        {
            panel.ShowInfo(shown);
        }
        else
        {
            panel.ShowStructure(shown);
        }

        ActivityManager.Show(window, true);
        return true;
    }

    public void ShowStructure(Structure shown) => Show(shown, StructurePanelDisplayState.Upgrade, structureState);

    public void ShowInfo(Structure shown) => Show(shown, StructurePanelDisplayState.Info, structureInfoState);

    public bool HasPreviousInstances() => cachedInstances is { Count: > 0 };

    /// <summary>
    /// A back press while the window remembers structures shown before uses one of them up and keeps the window;
    /// with none remembered the window goes back as usual.
    /// </summary>
    public override bool Back()
    {
        List<Component> history = cachedInstances ??= [];
        ICityStructures? city = City();
        for (int i = history.Count - 1; i >= 0; i--)
        {
            if (!IsAlive(history[i]) || city?.StructureOf(history[i]) == null)
            {
                if (ReferenceEquals(history[i], cachedInstance))
                {
                    cachedInstance = null;
                }

                history.RemoveAt(i);
            }
        }

        if (history.Count == 0)
        {
            return false;
        }

        history.Remove(history[^1]);
        return CurrentState is StructurePanelState page && page.Back();
    }

    /// <summary>The camera goes back to where it was before the first structure of this visit, unless the player is busy with it.</summary>
    public override void OnPanelActivityRemove()
    {
        // The framework's own bookkeeping of the stack (its context, its pages) still runs.
        base.OnPanelActivityRemove();
        if (City() is { Camera: { } camera } city && camera.IsFocusing())
        {
            bool instant = city.HasSelection || camera.IsMoving() || camera.IsDragging() || camera.IsZooming();
            camera.ReturnFromFocus(cachedPosition, instant);
        }

        ClearCachedInstances();
    }

    protected override void PopulateStates(List<PanelState> pageList)
    {
        if (structureState != null)
        {
            pageList.Add(structureState);
        }

        if (structureInfoState != null)
        {
            pageList.Add(structureInfoState);
        }
    }

    protected override PanelState? GetInitialState()
    {
        StructurePanelState? page = lastDisplayState == StructurePanelDisplayState.Info ? structureInfoState : structureState;
        if (page != null && structure != null)
        {
            page.Init(Context, structure);
        }

        return page;
    }

    private void Show(Structure shown, StructurePanelDisplayState page, StructurePanelState? state)
    {
        lastDisplayState = page;
        structure = shown;
        if (state == null)
        {
            return;
        }

        state.Init(Context, shown);
        SetNewState(state, true);
        FocusCamera(shown);
    }

    // The return position is the camera's before the first structure of the window's visit; later ones keep it.
    private void FocusCamera(Structure shown)
    {
        Component? instance = City()?.PieceAt(shown.GetX(), shown.GetY());
        ZorvikCameraController? camera = City()?.Camera;
        List<Component> history = cachedInstances ??= [];
        bool hadFocus = IsAlive(cachedInstance);
        if (hadFocus)
        {
            history.Add(cachedInstance!);
        }

        if ((history.Count == 0 || !hadFocus) && camera != null)
        {
            cachedPosition = camera.Transform.Position;
        }

        cachedInstance = instance;
        camera?.FocusOnStructure(instance, ZorvikCameraUtils.upgradeFocus, true, 0f, true);
    }

    private static ICityStructures? City() => WindowFactory.Instance?.GetEntry<ICityStructures>();

    private void ClearCachedInstances()
    {
        cachedInstances?.Clear();
        cachedInstance = null;
    }
}
