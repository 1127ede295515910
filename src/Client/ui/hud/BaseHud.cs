/*
 * Registers the first live display on waking, so static members such as GetToastPanel can reach it
 * through Instance.
 */
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The scene's heads-up display.</summary>
public sealed partial class BaseHud : Component
{
    private static BaseHud? instance;

    public static BaseHud? Instance => EngineObject.IsAlive(instance) ? instance : null;

    protected override void Awake()
    {
        if (Instance is not null && instance != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also arrives here and must not clear the surviving
        // display's registration.
        if (instance == this)
        {
            instance = null;
        }
    }
}
