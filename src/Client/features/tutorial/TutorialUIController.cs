using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>
/// The way the tutorial puts things on screen. So far it shows the one off-rails arrow, over the structure the HUD
/// picks while the player is between first-time tutorials.
/// </summary>
public class TutorialUIController : Component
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

    /// <summary>Whether input outside the tutorial's own visuals is blocked; the blocking itself comes with the tutorial's overlays.</summary>
    public bool IsTutorialBlocking { get; private set; }

    /// <summary>The block callback of every built tutorial: it tells the scene's controller, when there is one.</summary>
    public static void ToggleTutorialBlocking(bool blockUI, ClientTutorial clientTutorial) => Instance?.ToggleTutorialBlocking(blockUI);

    public void ToggleTutorialBlocking(bool blockUI) => IsTutorialBlocking = blockUI;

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

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }
    }
}
