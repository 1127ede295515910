using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Search;

/// <summary>
/// The name field and search button above the conversation list: the button takes a click only for a name that may be
/// searched, and while the server answers neither the field nor the button does.
/// </summary>
public partial class MessageSearchPanel : Component, IPlayerSearchCallback
{
    public SceneObject? searchInputPanel;
    public InputField? searchInputField;
    public Button? searchButton;
    public Graphic? searchButtonIconImage;

    private Action<string>? submitDelegate;

    /// <summary>A name was sent to the server.</summary>
    public event Action? SearchStarted;

    /// <summary>The server found players other than the current one.</summary>
    public event Action<PlayerMold[]>? SearchComplete;

    /// <summary>The server found nobody else, or refused the search: the field is usable again and keeps the name.</summary>
    public event Action? SearchFailed;

    /// <summary>The name of the last search sent; none before it.</summary>
    public string? searchText { get; private set; }

    public bool IsLoading { get; private set; }

    public void ActivateSearchButton() => SetButtonInteractable(true);

    public void DeactivateSearchButton() => SetButtonInteractable(false);

    /// <summary>The field emptied and open for typing, the button off until a name may be searched.</summary>
    public void OnResetInput()
    {
        DeactivateSearchButton();
        if (searchInputField != null)
        {
            searchInputField.Interactable = true;
            searchInputField.Text = string.Empty;
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    public void SetButtonInteractable(bool active)
    {
        if (searchButton != null)
        {
            searchButton.Interactable = active;
        }

        if (searchButtonIconImage != null)
        {
            searchButtonIconImage.Color = active ? ColorDefines.MainBodyHighlightColor : ColorDefines.Header1Color;
        }
    }

    /// <summary>Sends the name when it may be searched; otherwise nothing happens.</summary>
    public void DoSearch(string? text)
    {
        if (text == null || PlayerSearchTask.ValidateSearchText(text) != SearchValidationResult.Success)
        {
            return;
        }

        searchText = text;
        SearchStarted?.Invoke();
        var task = new PlayerSearchTask(text, this);
        if (!task.Execute())
        {
            return;
        }

        // A refused search answers neither callback; without this the field would stay locked and the dots run on.
        task.RequestFailedEvent += (_, _) =>
        {
            if (!IsDestroyed)
            {
                SearchFail();
            }
        };
        SetLoading(true);
    }

    public void SearchSuccess(PlayerMold[] players)
    {
        if (IsDestroyed)
        {
            return;
        }

        SetLoading(false);
        DeactivateSearchButton();
        SearchComplete?.Invoke(players);
        if (searchInputField != null)
        {
            searchInputField.Interactable = true;
            searchInputField.Text = string.Empty;
        }
    }

    public void SearchFail()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetLoading(false);
        if (searchInputField != null)
        {
            searchInputField.Interactable = true;
        }

        DeactivateSearchButton();
        SearchFailed?.Invoke();
    }

    protected override void Awake()
    {
        searchButton?.OnClick.AddListener(OnSearchClick);
        if (searchInputField != null)
        {
            searchInputField.OnValueChanged.AddListener(OnValueChangedValidate);
            if (Player.GetConstraint("name") is { } constraint)
            {
                searchInputField.CharacterLimit = constraint.maxLength;
            }
        }
    }

    protected override void OnEnable()
    {
        if (searchInputField != null)
        {
            submitDelegate = searchInputField.AddEndEditSubmit(DoSearch);
        }

        if (Player.GetCurrentPlayer() != null)
        {
            OnResetInput();
        }
    }

    protected override void OnDisable()
    {
        SetLoading(false);
        if (searchInputField != null && submitDelegate != null)
        {
            searchInputField.RemoveEndEditSubmit(submitDelegate);
            submitDelegate = null;
        }
    }

    protected override void OnDestroy()
    {
        searchButton?.OnClick.RemoveListener(OnSearchClick);
        searchInputField?.OnValueChanged.RemoveListener(OnValueChangedValidate);
    }

    private void SetLoading(bool loading)
    {
        IsLoading = loading;
        if (searchButton != null)
        {
            searchButton.Interactable = !loading;
        }

        if (searchInputField != null)
        {
            searchInputField.Interactable = !loading;
        }
    }

    private void OnValueChangedValidate(string text) => SetButtonInteractable(PlayerSearchTask.ValidateSearchText(text) == SearchValidationResult.Success);

    private void OnSearchClick() => DoSearch(searchInputField?.Text);
}
