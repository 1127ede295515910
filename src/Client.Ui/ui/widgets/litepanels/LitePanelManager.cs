using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Widgets.LitePanels;

/// <summary>Makes and frees lite panels from one template; one per scene.</summary>
public class LitePanelManager : Component
{
    private static readonly ContextLocal<LitePanelManager?> instance = new();

    public Blueprint<LitePanel>? blueprint;

    public static LitePanelManager? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    public static LitePanel AllocLitePanel(Transform parentTransform)
    {
        var manager = Instance ?? throw new NullReferenceException("Singleton instance of LitePanelManager is not set");
        return EngineUtils.Instantiate<LitePanel>(manager.blueprint!, parentTransform, true);
    }

    /// <summary>Destroys the panel component; its node stays under its parent until that goes.</summary>
    public static void FreeLitePanel(LitePanel? litePanel)
    {
        if (Instance is not null && litePanel is not null)
        {
            litePanel.SceneObject.SetActive(false);
            Destroy(litePanel);
        }
    }

    /// <summary>The given panel under <paramref name="parentTransform"/>, or a new one there.</summary>
    public static LitePanel SetupLitePanel(LitePanel? litePanel, Transform parentTransform)
    {
        litePanel ??= AllocLitePanel(parentTransform);
        if (!ReferenceEquals(litePanel.Transform.Parent, parentTransform))
        {
            EngineUtils.AttachToParent(litePanel.Transform, parentTransform);
        }

        return litePanel;
    }

    /// <summary>The given text content, or a new one from the template, showing the client text of <paramref name="contentTag"/>.</summary>
    public static LiteTextContent SetupContentPanel(LiteTextContent? liteText, Blueprint<LiteTextContent> liteTextBlueprint, string contentTag)
    {
        liteText ??= liteTextBlueprint.Instantiate<LiteTextContent>();
        if (liteText.text is not null)
        {
            liteText.text.Text = LanguageContext.GetScriptLanguageEntry(contentTag, null) ?? string.Empty;
        }

        return liteText;
    }

    protected override void Awake()
    {
        if (Instance is not null && instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }
}
