using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Battle.Log;

/// <summary>The header row of a wave in the battle log, titled as the wave's cover is.</summary>
public class BattleLogWaveComponent : Component
{
    public const string waveTitleText = "wave_title_text";

    private const string DefaultWaveTitle = "WAVE {0}";

    public static readonly Blueprint<BattleLogWaveComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Battle Log Wave", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        root.AddComponent<LayoutElement>().MinHeight = 48f;
        BattleLogWaveComponent wave = root.AddComponent<BattleLogWaveComponent>();
        wave.waveText = WindowParts.Text("Wave", rect, string.Empty, theme.TitleStyle(), TextAnchor.MiddleCenter);
        wave.waveText.RectTransform.Stretch();
        return wave;
    });

    public Label? waveText;

    public void Init(int waveNumber)
    {
        if (waveText is not null)
        {
            waveText.Text = WaveTitle(waveNumber);
        }
    }

    /// <summary>"WAVE n" in the player's language: the log's header and the wave's cover read the same.</summary>
    public static string WaveTitle(int waveNumber) =>
        StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(waveTitleText, DefaultWaveTitle) ?? DefaultWaveTitle, waveNumber);
}
