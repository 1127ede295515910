/*
 * Builds one wrapping warning label under its own padded column and keeps it in warningText, so
 * that the window spawning the component can write the text afterwards.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>One warning line of the realm windows.</summary>
public sealed class RealmWarningTextComponent : Component
{
    /// <summary>A wrapping line in the warning colour.</summary>
    public static readonly Blueprint<RealmWarningTextComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Realm Warning Text Component", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 0f);
        RealmWarningTextComponent made = root.AddComponent<RealmWarningTextComponent>();
        made.warningText = RealmParts.Body("Warning Text", rect);
        made.warningText.Color = Zorvikar.Client.Ui.Widgets.Colours.ColorDefines.Warning60Color;
        return made;
    });

    /// <summary>
    /// Null if the component is added without the blueprint, which is why a caller checks it before
    /// writing.
    /// </summary>
    public Label? warningText { get; set; }
}
