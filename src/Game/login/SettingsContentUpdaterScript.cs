using Casino.Login.Records;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Login;

/// <summary>
/// The content pager inside a text page popup: while enabled it takes each page the dispatcher
/// raises and shows it one paragraph at a time, with previous and next buttons that hide at
/// their ends of the list.
/// </summary>
public sealed class SettingsContentUpdaterScript : Behaviour
{
    public Text contentText = null!;
    public ScrollRect? ScrollWindow;
    public GameObject PreviousBtn = null!;
    public GameObject NextBtn = null!;
    public int currentContentIndex;

    private List<description> _localContentList = new();

    protected override void Awake() => ShowButtons();

    protected override void OnEnable() => APIResponse.mSettingsDynamicContendRecieved += DynamicContentRecieved;

    protected override void OnDisable() => APIResponse.mSettingsDynamicContendRecieved -= DynamicContentRecieved;

    /// <summary>A new page: its first paragraph, Previous hidden, Next shown when there is more than one.</summary>
    public void DynamicContentRecieved(List<description> contentStrings)
    {
        _localContentList = contentStrings;
        Engine.Log.Info($"Text page with {contentStrings.Count} paragraph(s)");
        Show(0);
    }

    /// <summary>Previous (<paramref name="isLeft"/> true) or next paragraph.</summary>
    public void LeftRightContentClick(bool isLeft)
    {
        Casino.Core.Popups.CommonPopUpsManager.PlayButtonTap();
        var index = currentContentIndex + (isLeft ? -1 : 1);
        if (index >= 0 && index < _localContentList.Count) Show(index);
    }

    // A page without paragraphs shows an empty text and no buttons.
    private void Show(int index)
    {
        currentContentIndex = index;
        contentText.Value = index < _localContentList.Count ? _localContentList[index].desc : "";
        if (ScrollWindow is { } scroll) scroll.VerticalNormalizedPosition = 1f;
        ShowButtons();
    }

    private void ShowButtons()
    {
        PreviousBtn.SetActive(currentContentIndex > 0 && _localContentList.Count > 0);
        NextBtn.SetActive(currentContentIndex < _localContentList.Count - 1);
    }
}
