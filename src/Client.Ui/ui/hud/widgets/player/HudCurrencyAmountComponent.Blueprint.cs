using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

public abstract partial class HudCurrencyAmountComponent
{
    /// <summary>
    /// Makes the root the widget: the amount over its bar, tinted <paramref name="barColor"/>, the whole face being
    /// the store button. The caller keeps <paramref name="amount"/> in its own text field.
    /// </summary>
    protected static T BuildAmount<T>(SceneObject root, Vector2 size, UiTheme theme, string name, Color barColor, out Label amount)
        where T : HudCurrencyAmountComponent, new()
    {
        var button = PlayerWidgetParts.Face(root, size, theme, column: true);
        amount = PlayerWidgetParts.Text(name, root.Transform, theme);
        var bar = PlayerWidgetParts.Bar(name + " Bar", root.Transform, barColor);

        T made = root.AddComponent<T>();
        made.button = button;
        made.slider = bar;
        return made;
    }
}
