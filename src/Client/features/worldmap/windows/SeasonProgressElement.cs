using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Windows;

/// <summary>The season's progress row; it holds its panel's context and shows what its blueprint gives it.</summary>
public class SeasonProgressElement : ZorvikContentSubComponent
{
    public const string ProgressText = "territory_season_progress_text";

    /// <summary>The row's title, read from the language file when the row is made.</summary>
    public static readonly Blueprint<SeasonProgressElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Season Progress", root =>
    {
        UiTheme theme = UiTheme.Default;
        root.EnsureRectTransform();
        SeasonProgressElement element = root.AddComponent<SeasonProgressElement>();
        Label title = WindowParts.Text("Title", (RectTransform)root.Transform, LanguageContext.GetScriptText(ProgressText, "Season progress") ?? ProgressText, theme.TitleStyle(), TextAnchor.MiddleLeft);
        title.RectTransform.Stretch();
        root.AddComponent<Zorvikar.Engine.Ui.Layout.LayoutElement>().PreferredHeight = title.FontSize + 12f;
        return element;
    });

    public void Init(IPanelContext? panelContext) => SetContext(panelContext);
}
