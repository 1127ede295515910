/*
 * Runs the shared life of a help row, while a subclass supplies its texts, its bar values and what
 * a press does. Init ties the row to its request and owner, lets the subclass set itself up
 * through OnInit, then makes the first UpdateAssistProgress, which is repeated when the request
 * has changed. A row ends in RemoveRow, at once when enough helpers are in or after the
 * ClearComponent routine, and there the owner is told; an owner that empties its own list calls
 * DestroyQuietly instead. The removed flag guards these paths, so a row that is going ignores
 * presses and updates.
 */
using System.Collections;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>
/// One help request as a row: who asked, for what, how far it is, and the help button. A row leaves at once when its
/// request is full, and after "assist_complete" has shown a moment once it was answered or withdrawn.
/// </summary>
public abstract class AllianceAssistAllyElement : ZorvikContentSubComponent, IAllianceAssistRow
{
    public const string assistText = "alliance_assist_text";
    public const string donateText = "alliance_item_assist_text";
    public const string requestAssistanceFormat = "alliance_assist_request_from";
    public const string requestItems = "alliance_item_assist_items_text";
    public const string myRequest = "my_request";
    public const string assistNumberFormat = "assist_number_format";
    public const string assistComplete = "assist_complete";

    /// <summary>How long "assist_complete" shows before the row fades.</summary>
    public const float CompleteSeconds = 1f;

    /// <summary>The fade after it, as a rate per second.</summary>
    public const float FadeRate = 4f;

    private readonly List<SceneObject> helperList = [];
    /// <summary>
    /// Set before the destroy call, which takes effect at the end of the frame, so the row already
    /// counts as gone for the rest of this one.
    /// </summary>
    private bool removed;

    public Label? sourcePlayerNameText { get; set; }

    public Label? assistInfoText { get; set; }

    public Label? assistNumberText { get; set; }

    public Slider? allianceAssistBar { get; set; }

    public Button? assistButton { get; set; }

    public SceneObject? helperSection { get; set; }

    public RectTransform? helperSectionContent { get; set; }

    public IAssistAllyElementOwner? owner { get; private set; }

    protected AllianceHelpRequest? assist;

    /// <summary>Raised after a press on the help button that the row accepted.</summary>
    public event Action? AssistClicked;

    public AllianceHelpRequest? Assist => assist;

    /// <summary>The row is gone, or going at the end of this frame.</summary>
    public bool IsRemoved => removed || IsDestroyed;

    /// <summary>The clear routine runs.</summary>
    public bool IsClearing { get; private set; }

    /// <summary>The helper labels made last, in helper order.</summary>
    public IReadOnlyList<SceneObject> HelperLabels => helperList;

    protected bool self { get; private set; }

    /// <summary>
    /// The row may already be removed when this returns, because the closing update drops a full
    /// request. The page therefore lists the row before it calls Init, so that OnElementDestroyed
    /// finds it to take out.
    /// </summary>
    public void Init(IPanelContext? panelContext, AllianceHelpRequest? request, IAssistAllyElementOwner rowOwner)
    {
        SetContext(panelContext);
        assist = request;
        owner = rowOwner;
        // Comes before OnInit, so a subclass can replace the text, as the item row does with
        // donateText.
        SetButtonText(assistText, "Help");
        // A row counts as the player's own by the panel that holds it, not by comparing players.
        self = rowOwner is AllianceMyAssistsPanel;
        OnInit(self);
        UpdateAssistProgress();
    }

    public void UpdateAssistProgress()
    {
        if (IsRemoved)
        {
            return;
        }

        if (assist == null)
        {
            LogUtils.LogError("Assist instance is null");
            return;
        }

        UpdateAssistBarValues();
        if (allianceAssistBar?.FillRect is { } fill)
        {
            fill.SceneObject.SetActive(allianceAssistBar.Value != 0f);
        }

        CheckRemove();
    }

    public void StartClearComponent()
    {
        // IsClearing is not reset, as the routine ends in the row's removal, so repeated calls
        // start one routine.
        if (!IsRemoved && !IsClearing)
        {
            IsClearing = true;
            StartRoutine(ClearComponent());
        }
    }

    /// <summary>The helpers' names, each item helper's with its quantity in brackets.</summary>
    public List<string> GetAllHelpers()
    {
        var names = new List<string>();
        if (assist == null)
        {
            return names;
        }

        foreach (AllianceHelp helper in assist.GetHelpers())
        {
            // PlayerName and Player are tried together first, then Player alone when that gives
            // null. An item helper who gave 3 is listed as the name followed by (3).
            string name = Player.GetDisplayName(helper.PlayerName, helper.Player) ?? Player.GetDisplayName(helper.Player);
            names.Add(assist.Subtype == AllianceAssistPage.ItemSubtype ? name + " (" + helper.Quantity + ")" : name);
        }

        return names;
    }

    /// <summary>Destroys the row without telling its owner: the owner clears its own list.</summary>
    internal void DestroyQuietly()
    {
        removed = true;
        SceneObject.SetActive(false);
        Destroy(SceneObject);
    }

    protected virtual void OnAwake()
    {
    }

    protected abstract void OnInit(bool self);

    protected abstract void UpdateAssistBarValues();

    /// <summary>
    /// Returns whether the press was accepted, which raises AssistClicked. Accepted does not mean
    /// helped: the item row also returns true when its task fails.
    /// </summary>
    protected abstract bool OnButtonClicked();

    protected abstract void OnDisableUI();

    protected override void Awake()
    {
        assistButton?.OnClick.AddListener(OnAssistButton);
        OnAwake();
    }

    /// <summary>A request with as many helpers as its limit leaves at once.</summary>
    protected void CheckRemove()
    {
        // With a limit of 5 the row stays at 4 helpers and goes at 5.
        if (assist != null && assist.GetHelpers().Count >= assist.Limit)
        {
            RemoveRow();
        }
    }

    protected void ShowHelpers()
    {
        foreach (SceneObject old in helperList)
        {
            Destroy(old);
        }

        helperList.Clear();
        helperSection?.SetActive(true);
        if (helperSectionContent == null)
        {
            return;
        }

        foreach (string name in GetAllHelpers())
        {
            helperList.Add(WindowParts.Text("Helper", helperSectionContent, name, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft).SceneObject);
        }
    }

    protected void SetButtonText(string key, string fallback) =>
        assistButton?.SceneObject.GetComponentInChildren<Label>(true).SafeSetText(LanguageContext.GetScriptText(key, fallback));

    protected static string Format(string key, string fallback, params object?[] values) =>
        StringUtils.SafeFormat(LanguageContext.GetScriptText(key, fallback), values);

    protected void SetBar(int value, int maximum)
    {
        if (allianceAssistBar != null)
        {
            // The bar's maximum is kept at 1 or more, while the text shows the real one: 0 of 0
            // gives a bar maximum of 1 and the text 0/0.
            allianceAssistBar.MaxValue = Math.Max(maximum, 1);
            allianceAssistBar.SetValueWithoutNotify(value);
        }

        assistNumberText.SafeSetText(Format(assistNumberFormat, "{0}/{1}", value, maximum));
    }

    private void OnAssistButton()
    {
        if (!IsRemoved && OnButtonClicked())
        {
            AssistClicked?.Invoke();
        }
    }

    private IEnumerator ClearComponent()
    {
        allianceAssistBar?.SceneObject.SetActive(false);
        assistNumberText?.SceneObject.SetActive(false);
        assistButton?.SceneObject.SetActive(false);
        OnDisableUI();
        assistInfoText.SafeSetText(LanguageContext.GetScriptText(assistComplete, "Complete!"));
        yield return new WaitForSeconds(CompleteSeconds);
        // At a FadeRate of 4, progress reaches 1 in about 0.25 seconds, so the row goes about 1.25
        // seconds after the routine began.
        for (float progress = 0f; progress < 1f; progress += Time.DeltaTime * FadeRate)
        {
            yield return null;
        }

        RemoveRow();
    }

    private void RemoveRow()
    {
        // The row may have been removed during the wait, by a full request or by the page clearing
        // its rows; the guard keeps the owner from being told then.
        if (IsRemoved)
        {
            return;
        }

        DestroyQuietly();
        owner?.OnElementDestroyed(this);
    }
}
