using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Battle;

/// <summary>Called with the battle's controller once it exists.</summary>
public delegate void BattleControllerInit(BattleController battleController);

public sealed partial class BattleController
{
    private static readonly ContextLocal<BattleController?> instance = new();

    // The callbacks waiting for a controller, kept per client as the controller is.
    private static readonly ContextLocal<BattleControllerInit?> onBattleControllerInitEvent = new();

    /// <summary>The controller of the battle scene, or null outside a battle.</summary>
    public static BattleController? Instance => instance.Value;

    /// <summary>Calls back at once when a controller exists, else as soon as one is made.</summary>
    public static void OnControllerInit(BattleControllerInit initDelegate)
    {
        ArgumentNullException.ThrowIfNull(initDelegate);
        if (Instance is { } controller)
        {
            initDelegate(controller);
            return;
        }

        onBattleControllerInitEvent.Value += initDelegate;
    }

    /// <summary>
    /// Takes back a callback still waiting: a component that goes inactive before the battle exists is then
    /// never called on once it no longer listens.
    /// </summary>
    public static void WithdrawControllerInit(BattleControllerInit initDelegate) => onBattleControllerInitEvent.Value -= initDelegate;

    // Setting a controller hands it to every waiting callback, once; clearing it leaves them waiting for the
    // next, so none is ever called with none.
    private static void SetInstance(BattleController? value)
    {
        instance.Value = value;
        if (value != null && onBattleControllerInitEvent.Exchange(null) is { } pending)
        {
            pending(value);
        }
    }
}
