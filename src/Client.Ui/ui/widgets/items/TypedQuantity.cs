using System.Globalization;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Items;

/// <summary>The quantity a player typed into a quantity field.</summary>
public static class TypedQuantity
{
    /// <summary>The field's whole number; 1 when it is empty or holds none, the latter logged with the item's subtype.</summary>
    public static int Read(InputField? field, string? itemSubtype)
    {
        string text = field?.Text ?? string.Empty;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed))
        {
            return typed;
        }

        if (text.Length > 0)
        {
            LogUtils.LogWarning("Could not parse item use value to an int - " + itemSubtype);
        }

        return 1;
    }
}
