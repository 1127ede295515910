using Zorvikar.Client.Features.Graphics.Audio;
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

    /// <summary>Makes one entry per index under <paramref name="container"/>, replacing those made before.</summary>
    protected static void CreateElements(int count, Blueprint<AllianceEmblemCreateElement>? blueprint, RectTransform? container,
        Action<AllianceEmblemCreateElement> setup, Action<AllianceEmblemCreateElement>? onClick, List<AllianceEmblemCreateElement> list)
    {
        foreach (AllianceEmblemCreateElement old in list)
        {
            old.SceneObject.SetActive(false);
            EngineObject.Destroy(old.SceneObject);
        }

        list.Clear();
        if (blueprint == null || container == null)
        {
            return;
        }

        for (int i = 0; i < count; i++)
        {
            AllianceEmblemCreateElement entry = blueprint.Instantiate(container.SceneObject);
            entry.SceneObject.SetActive(true);
            entry.id = i;
            list.Add(entry);
            setup(entry);
            entry.button?.OnClick.AddListener(() => OnEmblemButtonClick(entry, list, onClick));
        }
    }

    /// <summary>The position of the chosen entry, or −1 when none is.</summary>
    protected static int GetSelectedId(List<AllianceEmblemCreateElement> list) => list.FindIndex(entry => entry.IsSelected);

    protected static void InitSelectedState(List<AllianceEmblemCreateElement> list, int selectedIndex)
    {
        for (int i = 0; i < list.Count; i++)
        {
            list[i].SetSelected(i == selectedIndex);
        }
    }

    private static void OnEmblemButtonClick(AllianceEmblemCreateElement clicked, List<AllianceEmblemCreateElement> list, Action<AllianceEmblemCreateElement>? onClick)
    {
        list.Find(entry => entry.IsSelected)?.SetSelected(false);
        clicked.SetSelected(true);
        onClick?.Invoke(clicked);
        SoundManager.Instance?.PlayButtonToggle();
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
