using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets.Loading;

/// <summary>What a window shows in its content's place while the content loads: a spinner that fades in.</summary>
public class ContentLoadingPanel : Component
{
    public const float SpinnerSize = 96f;

    public Transform? loadingDisplayParent { get; set; }

    public Image? spinner { get; set; }

    public bool animate { get; set; } = true;

    /// <summary>Seconds the spinner takes to fade in.</summary>
    public float animationSpeed { get; set; } = 0.5f;

    // The placeholders are made shown: a window puts one in its content's place exactly while that content loads.

    /// <summary>The standard placeholder: a spinner in the middle of the content's place.</summary>
    public static Blueprint Blueprint { get; } = Blueprint.Create("Content Loading Panel", root =>
    {
        root.EnsureRectTransform().Stretch();
        Build(root, root.AddComponent<ContentLoadingPanel>());
    }, startsActive: true);

    /// <summary>The placeholder of a popup: the spinner on a small framed panel.</summary>
    public static Blueprint PopupBlueprint { get; } = Blueprint.Create("Content Loading Panel Popup", root =>
    {
        var rect = root.EnsureRectTransform();
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(SpinnerSize * 4, SpinnerSize * 3);
        root.AddComponent<Image>().Color = UiTheme.Default.Palette.Frame;
        Build(root, root.AddComponent<ContentLoadingPanel>());
    }, startsActive: true);

    /// <summary>A copy of the placeholder under the content panel, where the blueprint placed it; none without a blueprint.</summary>
    public static SceneObject? Instantiate(Blueprint? blueprint, IContentPanel panel) =>
        blueprint?.Instantiate(panel.GetTransform().SceneObject, BlueprintPlacement.KeepBlueprintPlacement);

    /// <summary>Adds the display and its spinner under the root and binds them to the placeholder.</summary>
    protected static void Build(SceneObject root, ContentLoadingPanel placeholder)
    {
        var display = UiObjects.Create("Loading Display", root.Transform, rect =>
        {
            rect.AnchorMin = new Vector2(0.5f, 0.5f);
            rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(SpinnerSize, SpinnerSize);
        });
        var spinner = UiObjects.Create<Image>("Spinner", display, image =>
        {
            image.RectTransform.Stretch();
            image.Color = UiTheme.Default.Palette.Accent;
        });
        placeholder.loadingDisplayParent = display;
        placeholder.spinner = spinner;
    }

    protected override void OnEnable()
    {
        if (!animate || spinner == null)
        {
            return;
        }

        spinner.Color = spinner.Color with { A = 0f };
        spinner.Fade(1f, animationSpeed).SetLink(SceneObject);
    }
}
