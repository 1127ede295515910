using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Actions.Marches;

/// <summary>A small window about one march that the world map's ring opens: a header, and the march's title and target.</summary>
public abstract class MarchWindowPanel : ZorvikContentPanel
{
    public Label? marchLabel;

    /// <summary>The march the window was opened for; none before <see cref="Init"/>.</summary>
    public March? march { get; private set; }

    /// <summary>The text key of the window's header, shown in upper case.</summary>
    protected abstract string HeaderKey { get; }

    public virtual void Init(March shown)
    {
        march = shown;
        if (marchLabel != null)
        {
            marchLabel.Text = MarchLocalization.GetMarchIntentTitle(shown) + " ("
                + shown.DestinationX.ToString(CultureInfo.InvariantCulture) + "," + shown.DestinationY.ToString(CultureInfo.InvariantCulture) + ")";
        }

        SetHeader();
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(Text(HeaderKey).ToUpperInvariant(), false);

    protected static T Build<T>(SceneObject root)
        where T : MarchWindowPanel, new()
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        T panel = root.AddComponent<T>();
        panel.marchLabel = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        return panel;
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
