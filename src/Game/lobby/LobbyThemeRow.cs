using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby.Records;
using Casino.Net.Realtime;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>
/// Temporary, until the lobby's theme tiles exist: a row of buttons on the lobby. A signed-in
/// player gets one button per theme of the theme table, which does what a tile does; a guest gets
/// one button that starts the tutorial. The row is laid out when the lobby starts, and again when
/// the own profile arrives (a player who signs in on the lobby gets the themes).
/// </summary>
public sealed class LobbyThemeRow : Behaviour
{
    public const string TutorialButton = "TutorialButton";

    private const int RollerChoicePopUp = 33;
    private const int PerRow = 4;
    private const float Spacing = 400f;
    private const float RowGap = 150f;

    protected override void OnEnable() => APIResponse.mProfileDetailsDataFetched += LayOut;

    protected override void OnDisable() => APIResponse.mProfileDetailsDataFetched -= LayOut;

    protected override void Start() => LayOut();

    private bool? _laidOutSignedIn;

    private void LayOut()
    {
        var signedIn = AppSpecficData.instance?.IsSignedIn() == true;
        if (_laidOutSignedIn == signedIn) return;
        _laidOutSignedIn = signedIn;
        foreach (var child in GameObject.Children.ToList()) Engine.Destroy(child);
        if (signedIn) AddThemeButtons();
        else AddButton(TutorialButton, "PLAY THE TUTORIAL", Vector2.Zero, TutorialClick);
    }

    /// <summary>
    /// What a tile does: the theme becomes the chosen slot (the slot id is the theme name) in normal
    /// play, then the roller choice opens on top of the lobby.
    /// </summary>
    public void SlotThemeClick(string theme)
    {
        CommonPopUpsManager.PlayButtonTap();
        if (SocketSpecificData.instance is { } payloads) payloads.mslot_detail = new slot_detail { _id = theme, slot_name = theme };
        if (GameSpecificData.instance is { } game)
        {
            game.theme_Name = theme;
            game.mGetSlotPlayType_Enum = GameSpecificData.GetSlotPlayType_Enum.normalPlay;
        }
        if (CommonPopUpsManager.instance.Exists()) CommonPopUpsManager.instance!.OpenCommonPopUp(RollerChoicePopUp, true);
    }

    /// <summary>Starts the tutorial.</summary>
    public void TutorialClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (LoadScene.instance is { } scenes) scenes.StartCoroutine(scenes.FadeInTransitionImageTutorial(true, GameSceneRegistry.Tutorial, ""));
    }

    private void AddThemeButtons()
    {
        var themes = AddressableUnits.Instance?.ThemeTable.Keys.ToList() ?? [];
        for (var i = 0; i < themes.Count; i++)
        {
            var theme = themes[i];
            var (column, row) = (i % PerRow, i / PerRow);
            var x = (column - (Math.Min(PerRow, themes.Count) - 1) / 2f) * Spacing;
            AddButton(theme, theme, new Vector2(x, RowGap / 2 - row * RowGap), () => SlotThemeClick(theme));
        }
    }

    private void AddButton(string name, string label, Vector2 position, Action onClick)
    {
        var button = SceneUi.AddButton(GameObject, name, label, "Sprites/button_gold", position);
        button.RectTransform.SizeDelta = new Vector2(380, 110);
        // Theme names run to 18 letters; the default label size would overflow the button.
        if (button.GameObject.FindChild("Text")?.GetComponent<Text>() is { } text) text.FontSize = 28;
        button.OnClick.AddListener(onClick);
    }
}
