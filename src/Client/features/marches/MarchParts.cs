using Zorvikar.Client.Core.Language;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>What the march set-up's blueprints and pages share: their texts and the row their rows are laid out in.</summary>
internal static class MarchParts
{
    /// <summary>The client text of a key; the key itself without the language files.</summary>
    public static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    /// <summary>A slider's value as a whole count, halves rounded away from zero.</summary>
    public static long Count(float value) => (long)Math.Round(value, MidpointRounding.AwayFromZero);

    /// <summary>The count in a number field's text, its digits only, so that grouped digits read back; 0, with a warning, without digits.</summary>
    public static long TypedCount(string text)
    {
        if (long.TryParse(Ui.Presentation.Text.TextUtils.GetNumbersOnly(text), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long parsed))
        {
            return parsed;
        }

        Zorvikar.Client.Framework.Logging.LogUtils.LogWarning(MarchTroopComponent.ParseWarning + text + "]");
        return 0;
    }

    /// <summary>The slider of an amount row, at least 240 wide.</summary>
    public static Slider AmountSlider(RectTransform parent)
    {
        Slider bar = StockWidgets.Slider(parent, "Slider");
        LayoutElement size = bar.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = 240f;
        size.MinHeight = size.PreferredHeight = 32f;
        return bar;
    }

    /// <summary>The number field beside an amount row's slider.</summary>
    public static InputField AmountField(RectTransform parent, string name)
    {
        InputField field = Ui.Framework.WindowParts.Field(parent, "0", name);
        LayoutElement size = field.SceneObject.GetComponent<LayoutElement>()!;
        size.MinWidth = size.PreferredWidth = 140f;
        return field;
    }

    /// <summary>Lays the node's children side by side at their preferred sizes, from the left and centred in height.</summary>
    public static HorizontalLayoutGroup Row(SceneObject root, float spacing) => Ui.Framework.WindowParts.Row(root, spacing, TextAnchor.MiddleLeft);
}
