using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Extensions;

/// <summary>
/// Click listeners on the three kinds of button the client uses; a missing or destroyed button is skipped, with an
/// error only when the caller asks for one. Adding does not look for an earlier registration of the same action.
/// </summary>
public static class ButtonExtensions
{
    public const string ButtonIsNull = "Button is null";

    public static void AddOnClick(this Button? button, Action action, bool errorOnNull) => Apply(button, errorOnNull, b => b.OnClick.AddListener(action));

    public static void RemoveOnClick(this Button? button, Action action, bool errorOnNull) => Apply(button, errorOnNull, b => b.OnClick.RemoveListener(action));

    public static void RemoveAllOnClick(this Button? button, bool errorOnNull) => Apply(button, errorOnNull, b => b.OnClick.RemoveAllListeners());

    public static void AddOnClick(this EventButton? button, Action action, bool errorOnNull) => Apply(button, errorOnNull, b => b.onClick.AddListener(action));

    public static void RemoveOnClick(this EventButton? button, Action action, bool errorOnNull) => Apply(button, errorOnNull, b => b.onClick.RemoveListener(action));

    public static void RemoveAllOnClick(this EventButton? button, bool errorOnNull) => Apply(button, errorOnNull, b => b.onClick.RemoveAllListeners());

    /// <summary>The flexible button's click is that of the toolkit button inside it.</summary>
    public static void AddOnClick(this FlexibleUIButton? button, Action action, bool errorOnNull) => Inner(button, errorOnNull)?.OnClick.AddListener(action);

    public static void RemoveOnClick(this FlexibleUIButton? button, Action action, bool errorOnNull) => Inner(button, errorOnNull)?.OnClick.RemoveListener(action);

    public static void RemoveAllOnClick(this FlexibleUIButton? button, bool errorOnNull) => Inner(button, errorOnNull)?.OnClick.RemoveAllListeners();

    private static Button? Inner(FlexibleUIButton? button, bool errorOnNull)
    {
        Button? inner = EngineObject.IsAlive(button) ? button!.Button : null;
        if (!EngineObject.IsAlive(inner))
        {
            Missing(errorOnNull);
            return null;
        }

        return inner;
    }

    private static void Apply<T>(T? button, bool errorOnNull, Action<T> change)
        where T : Component
    {
        if (!EngineObject.IsAlive(button))
        {
            Missing(errorOnNull);
            return;
        }

        change(button!);
    }

    private static void Missing(bool errorOnNull)
    {
        if (errorOnNull)
        {
            LogUtils.LogError(ButtonIsNull);
        }
    }
}
