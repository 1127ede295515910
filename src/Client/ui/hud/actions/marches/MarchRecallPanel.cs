using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Actions.Marches;

/// <summary>The window that recalls a march on its way with a recall item; for now it names the march it was opened for.</summary>
public sealed class MarchRecallPanel : MarchWindowPanel
{
    public const string ContentKey = "MarchRecallPanel";
    public const string recallHeaderText = "recall_header_text";

    public static readonly Blueprint<MarchRecallPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build<MarchRecallPanel>);

    protected override string HeaderKey => recallHeaderText;
}
