using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Actions.Marches;

/// <summary>The window that recalls a march at no cost; opening it marks the march free to recall.</summary>
public sealed class FreeMarchRecallPanel : MarchWindowPanel
{
    public const string ContentKey = "FreeMarchRecallPanel";

    public static readonly Blueprint<FreeMarchRecallPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build<FreeMarchRecallPanel>);

    protected override string HeaderKey => MarchRecallPanel.recallHeaderText;

    public override void Init(March shown)
    {
        shown.FreeRecall = true;
        base.Init(shown);
    }
}
