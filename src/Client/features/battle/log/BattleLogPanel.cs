/*
 * Hosts the battle log inside the battle window and hands the actual listing to a
 * BattleLogSubPanel. The blueprint stores a reference to the sub panel's blueprint; Init
 * instantiates it under this panel, activates it and passes on the Context. The panel's Context
 * must therefore be set before Init runs, since the sub panel and its rows work with the same one.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Battle.Log;

/// <summary>The battle log's window: everything fought so far, built afresh from the first turn each time it opens.</summary>
public sealed class BattleLogPanel : MinigameBattlePanel
{
    public const string ContentKey = "BattleLogPanel";
    public const string battleLogHeaderText = "battle_log_header_text";
    public const string MissingSubPanelWarning = "Battle Log Sub Panel asset reference is null or invalid for Battle Log Panel!";

    public static readonly Blueprint<BattleLogPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        root.EnsureRectTransform().Stretch();
        BattleLogPanel panel = root.AddComponent<BattleLogPanel>();
        panel.subPanelBlueprintReference = BattleLogSubPanel.Blueprint;
        return panel;
    });

    public Blueprint<BattleLogSubPanel>? subPanelBlueprintReference;

    public BattleLogSubPanel? subPanelInstance { get; private set; }

    public void Init()
    {
        if (subPanelBlueprintReference is null)
        {
            LogUtils.LogWarning(MissingSubPanelWarning);
            return;
        }

        // Init may run again on the same panel, so the former sub panel is destroyed first;
        // otherwise two lists would lie over each other.
        if (subPanelInstance is not null)
        {
            Destroy(subPanelInstance.SceneObject);
        }

        subPanelInstance = subPanelBlueprintReference.Instantiate(SceneObject);
        subPanelInstance.SceneObject.SetActive(true);
        // This call fills the list, so it comes last, once the sub panel exists and is active.
        subPanelInstance.Init(Context);
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(battleLogHeaderText, "Battle Log"), false);
}
