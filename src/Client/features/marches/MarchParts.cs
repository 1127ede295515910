using Zorvikar.Client.Core.Language;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Marches;

/// <summary>What the march set-up's blueprints and pages share: their texts and the row their rows are laid out in.</summary>
internal static class MarchParts
{
    /// <summary>The client text of a key; the key itself without the language files.</summary>
    public static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    /// <summary>Lays the node's children side by side at their preferred sizes, from the left and centred in height.</summary>
    public static HorizontalLayoutGroup Row(SceneObject root, float spacing)
    {
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return row;
    }
}
