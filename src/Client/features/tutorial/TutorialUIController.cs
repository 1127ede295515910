using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>
/// The one way the tutorial puts anything on screen: indicators on controls and scene objects, the dialogue windows,
/// the input blocker of each scene state, and the off-rails arrow the HUD asks for between first-time tutorials. It
/// owns no tutorial logic: what shows when, and what completes a substep, is the actions' business.
/// </summary>
public partial class TutorialUIController : Component
{
    private static readonly ContextLocal<TutorialUIController?> instance = new();

    private OffRailsTutorialIndicator? offRailsTutorialIndicator;

    /// <summary>The scene's controller; none in a scene without one.</summary>
    public static TutorialUIController? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    /// <summary>The arrow's template; none shows nothing.</summary>
    public Blueprint<OffRailsTutorialIndicator>? tutorialOffRailsIndicatorBlueprintReference = OffRailsTutorialIndicator.Blueprint;

    /// <summary>The arrow while it lives; none before its first showing, after hiding or once its structure went.</summary>
    public OffRailsTutorialIndicator? OffRailsIndicator =>
        EngineObject.IsAlive(offRailsTutorialIndicator) ? offRailsTutorialIndicator : null;

    /// <summary>
    /// Shows the arrow under the structure's status canvas: the one arrow moves there (or shows again when it is
    /// already there), else it is made there.
    /// </summary>
    public void DisplayOffRailsStructureTutorialIndicator(Transform transform)
    {
        if (OffRailsIndicator is { } arrow)
        {
            if (ReferenceEquals(arrow.Transform.Parent, transform))
            {
                arrow.SceneObject.SetActive(true);
            }
            else
            {
                arrow.Transform.SetParent(transform, false);
            }

            return;
        }

        if (tutorialOffRailsIndicatorBlueprintReference == null)
        {
            return;
        }

        offRailsTutorialIndicator = tutorialOffRailsIndicatorBlueprintReference.Instantiate(transform.SceneObject);
    }

    /// <summary>Destroys the arrow and forgets it.</summary>
    public void HideOffRailsIndicator()
    {
        if (OffRailsIndicator is { } arrow)
        {
            Destroy(arrow.SceneObject);
        }

        offRailsTutorialIndicator = null;
    }

    protected override void Awake() => instance.Value = this;

    protected override void OnEnable()
    {
        if (GameClient.GetManager()?.GetSceneManager() is { } scenes)
        {
            scenes.SceneStartEvent += SceneChanged;
        }
    }

    protected override void OnDisable()
    {
        if (GameClient.GetManager()?.GetSceneManager() is { } scenes)
        {
            scenes.SceneStartEvent -= SceneChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }
    }
}
