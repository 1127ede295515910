using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>
/// An emblem editor page drawn over its own emblem element: the page's lists hold what is chosen, so the emblem it
/// hands on is always the emblem it was opened on with the lists' choices filled in.
/// </summary>
public abstract class AllianceEmblemPanel : ZorvikContentSubComponent, IEmblemDataHandler
{
    public RectTransform? emblemElementTransform { get; set; }

    public Blueprint<AllianceEmblemElement>? emblemElementBlueprint { get; set; }

    public AllianceEmblemElement? emblemElement { get; private set; }

    public AllianceCreateEmblemTabs? tabContainer { get; set; }

    public Button? randomButton { get; set; }

    public Button? saveButton { get; set; }

    public EmblemData originalEmblemData { get; private set; }

    private EmblemCreatedCallback? onEmblemCreated;

    public EmblemData EmblemData => FillEmblemData(originalEmblemData);

    public EmblemCreatedCallback? GetEmblemCallback() => onEmblemCreated;

    public void Init(IPanelContext? panelContext, EmblemData emblem, EmblemCreatedCallback? callback)
    {
        onEmblemCreated = callback ?? throw new NullReferenceException(AllianceEmblemSymbolPanel.MissingCallback);
        SetContext(panelContext);
        originalEmblemData = emblem;
        DrawEmblem(emblem);
        CreateUIElements();
        InitEmblemState(emblem);
        tabContainer?.Init(this);
    }

    /// <summary>Draws a random emblem and chooses its entries.</summary>
    public void Random()
    {
        EmblemData emblem = AllianceEmblemUtils.GetRandomEmblem();
        DrawEmblem(emblem);
        InitEmblemState(emblem);
    }

    /// <summary>Hands the emblem to the opener, then closes the editor.</summary>
    public void Save()
    {
        onEmblemCreated?.Invoke(this, FillEmblemData(originalEmblemData));
        ActivityManager.Back(true);
    }

    protected abstract void CreateUIElements();

    protected abstract void InitEmblemState(EmblemData emblem);

    protected abstract EmblemData FillEmblemData(EmblemData emblem);

    protected override void Awake()
    {
        randomButton?.OnClick.AddListener(Random);
        saveButton?.OnClick.AddListener(Save);
    }

    private void DrawEmblem(EmblemData emblem)
    {
        if (!EngineObject.IsAlive(emblemElement) && emblemElementBlueprint != null && emblemElementTransform != null)
        {
            emblemElement = emblemElementBlueprint.Instantiate(emblemElementTransform.SceneObject);
            emblemElement.SceneObject.SetActive(true);
        }

        emblemElement?.Init(context, emblem);
    }
}
