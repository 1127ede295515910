using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop;

public partial class MissingResourcePanel
{
    /// <summary>The content key the window factory makes the missing-resource popup's panel from.</summary>
    public const string ContentKey = "MissingResourcePanel";

    public const string HeaderKey = "insufficient_resources_header_text";

    /// <summary>The line over the missing costs that tells what the button does.</summary>
    public const string InfoKey = "missing_resources_info_text";

    /// <summary>A line per missing cost over the buy button with its premium price.</summary>
    public static readonly Blueprint<MissingResourcePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static MissingResourcePanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        MissingResourcePanel panel = root.AddComponent<MissingResourcePanel>();
        panel.infoText = WindowParts.Message(rect, Core.Language.LanguageContext.GetScriptLanguageEntry(InfoKey, InfoKey) ?? InfoKey, TextAnchor.MiddleCenter);
        panel.costsTransform = WindowParts.Column("Missing Costs", rect, 8f);
        RectTransform row = WindowParts.Row("Buy", rect);
        panel.buyVerbText = WindowParts.Message(row, string.Empty, TextAnchor.MiddleRight);
        panel.buyButton = WindowParts.Button(row, string.Empty, ButtonSkinType.Positive, name: "Buy Button");
        panel.buyButtonText = panel.buyButton.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        panel.buyButton.OnClick.AddListener(panel.OnBuyClick);
        return panel;
    }
}
