using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The resource store's rewarded-video entry: the amount of the currency a video grants, with its watch button.</summary>
public class WatchAdComponent : Component
{
    public const string WatchKey = "watch_ad_button_text";

    public static readonly Blueprint<WatchAdComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Watch Ad Component", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 8f, 4f);
        WatchAdComponent entry = root.AddComponent<WatchAdComponent>();
        RectTransform row = WindowParts.Row("Reward", rect, 12f, TextAnchor.MiddleLeft);
        entry.rewardText = WindowParts.Message(row, string.Empty, TextAnchor.MiddleLeft);
        entry.watchButton = WindowParts.Button(row, LanguageContext.GetScriptText(WatchKey, WatchKey) ?? WatchKey, ButtonSkinType.Action, name: "Watch Button");
        return entry;
    }, size: new(1000f, 96f));

    public Label? rewardText { get; private set; }

    public Button? watchButton { get; private set; }

    public string? currencySubtype { get; private set; }

    public long rewardAmount { get; private set; }

    public void Init(string currency, long amount)
    {
        currencySubtype = currency;
        rewardAmount = amount;
        string name = LanguageContextHelper.GetCurrencyNameFromMold(currency) ?? currency;
        rewardText?.Text = "+" + FormatUtils.LargeValueFormat(amount) + " " + name;
    }
}
