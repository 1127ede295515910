using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A page of the structure window: the header block with the structure's name, level and description, and under it
/// the page's own window. While the page is shown the city camera stops drawing the world-space canvases.
/// </summary>
public abstract class StructurePanelState : PanelState
{
    public const string UpgradeHeaderText = "upgrade_header_text";

    private UpgradePanelContents? contents;
    private InfoWindow? pageWindow;
    private Structure? structure;

    public Blueprint<UpgradePanelContents>? upgradeContentsRef { get; set; } = StructurePageContents.Blueprint;

    /// <summary>The layers the city camera stops drawing while the page is shown.</summary>
    public string worldUIMask { get; set; } = SceneLayers.WorldUI3DName;

    public Structure? Structure => structure;

    public UpgradePanelContents? Contents => IsAlive(contents) ? contents : null;

    protected InfoWindow? PageWindow => IsAlive(pageWindow) ? pageWindow : null;

    public void Init(IPanelContext? panelContext, Structure shown)
    {
        Init(panelContext);
        structure = shown;
        SetHeader(shown.GetNameTranslation());
    }

    public void SetHeader(string? name)
    {
        string? format = LanguageContext.GetScriptLanguageEntry(UpgradeHeaderText, "{0}");
        (contentPanel as ZorvikContentPanel)?.GetWindow()?.SetHeaderText(StringUtils.SafeFormat(format, name), false);
    }

    /// <summary>Whether a back press was handled by the page.</summary>
    public virtual bool Back() => true;

    /// <summary>Makes the page's window under its anchor and fills it for the structure.</summary>
    protected abstract InfoWindow? CreatePageWindow(SceneObject parent, Structure shown);

    protected override void SetHeader(bool animate)
    {
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        CameraManager.Instance?.HideCullingLayer(CamType.City, worldUIMask);
        DestroyPage();
        if (structure == null || upgradeContentsRef == null)
        {
            return;
        }

        contents = upgradeContentsRef.Instantiate(SceneObject);
        contents.SceneObject.SetActive(true);
        contents.SetContext(context);
        contents.SetStructure(structure);
        if (contents.infoWindowTransform is { } anchor)
        {
            pageWindow = CreatePageWindow(anchor.SceneObject, structure);
        }
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        CameraManager.Instance?.ShowCullingLayer(CamType.City, worldUIMask);
        PageWindow?.ClearPreviousBottomSectionComponents();
        DestroyPage();
        SceneObject.SetActive(false);
    }

    private void DestroyPage()
    {
        if (IsAlive(pageWindow))
        {
            Destroy(pageWindow.SceneObject);
        }

        if (IsAlive(contents))
        {
            Destroy(contents.SceneObject);
        }

        pageWindow = null;
        contents = null;
    }
}
