using System.Collections;
using Platform.Device;
using Platform.Hosting;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Core.Popups;

/// <summary>
/// The popup list of a slot scene (indices 0 to 18) or of the tutorial (0 and 1), with the same
/// rules as <see cref="CommonPopUpsManager"/> but no popup-kind record. The manager created last
/// is the <see cref="instance"/>; it, its panels and its pending closes end with their scene.
/// </summary>
public sealed class GamePopUpManager : Behaviour, IPopUpManager
{
    public delegate void FadeOutTransition();

    public delegate void OverlayFadeOutTransition(int index);

    public static GamePopUpManager? instance;
    public List<GameObject?> GamePopUpUILists = new();
    public static FadeOutTransition? mFadeOutTransition;
    public string content_str = "";
    public static OverlayFadeOutTransition? mOverlayFadeOutTransition;

    private readonly PopUpList _list;

    public GamePopUpManager() => _list = new PopUpList(GamePopUpUILists, "Game popup");

    /// <summary>Creates the manager of the scene being built, with its canvas and a slot per index of the slot or tutorial list.</summary>
    public static GamePopUpManager Create(Engine engine, bool tutorial)
    {
        var table = PopUpTable.Load(engine);
        var manager = engine.CreateObject(nameof(GamePopUpManager)).AddComponent<GamePopUpManager>();
        manager.GameObject.AddComponent<Canvas>().SortOrder = table.gameSortOrder;
        var builder = new PopUpBuilder(manager.GameObject, table.art);
        foreach (var entry in tutorial ? table.tutorial : table.game)
            manager.GamePopUpUILists.Add(tutorial ? Casino.Login.TutorialPopUps.BuildPanel(builder, entry)?.GameObject : BuildSlotPanel(builder, entry, table.art));
        return manager;
    }

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);


    /// <summary>Whether popup <paramref name="index"/> has a panel; one that is not built yet opens nothing.</summary>
    public bool HasPanel(int index) => _list.HasPanel(index);

    /// <summary>Shows game popup <paramref name="PopUpIndex"/>, alone or on top of what shows; an index outside the list does nothing.</summary>
    public void OpenGamePopUp(int PopUpIndex, bool isOverlay)
    {
        if (_list.PanelAt(PopUpIndex, Engine.Log) is not { } panel) return;
        if (isOverlay)
        {
            _list.OpenOnTop(panel);
            return;
        }
        _list.DeactivateAll();
        _list.Activate(panel);
    }

    /// <summary>Closes game popup <paramref name="_index"/> (overlay close) or every game popup, with or without the delay.</summary>
    public void DisableAllGamePopUpsWithDelay(bool delay, bool isOverlay, int _index)
    {
        if (isOverlay)
        {
            var close = _list.BeginClose(_index);
            mOverlayFadeOutTransition?.Invoke(_index);
            StartCoroutine(DelayBeforeDisablingOverlayPopUp(close));
            return;
        }
        if (_list.Count == 0) return;
        if (!delay)
        {
            mFadeOutTransition?.Invoke();
            _list.DeactivateAll();
            return;
        }
        var all = _list.BeginCloseOfAll();
        mFadeOutTransition?.Invoke();
        StartCoroutine(DelayBeforeDisablingPopUps(all));
    }

    public IEnumerator PopUpFadeInTransition(Image BGImage, RectTransform MainPopUp, float _expandedScale, float _FinalAlphaLimit) =>
        PopUpFades.FadeIn(Time, BGImage, MainPopUp, _expandedScale, _FinalAlphaLimit);

    public IEnumerator PopUpFadeOutTransition(Image BGImage, RectTransform MainPopUp) =>
        PopUpFades.FadeOut(Time, BGImage, MainPopUp);

    /// <summary>The wide-screen test, as the common manager's, logging only the resolution line.</summary>
    public bool CheckMobileScreenResolution()
    {
        var device = Engine.GetService<DeviceServices>();
        var wide = ScreenShape.IsWide(device.ScreenWidth, device.ScreenHeight);
        Engine.Log.Info($"<color=blue>Screen Resolution:  {device.ScreenWidth}: {device.ScreenHeight} {wide} </color>");
        return wide;
    }

    private IEnumerator DelayBeforeDisablingOverlayPopUp(PopUpList.PendingClose close)
    {
        yield return new WaitForSeconds(PopUpList.CloseDelay);
        close.Finish();
    }

    private IEnumerator DelayBeforeDisablingPopUps(PopUpList.PendingClose close)
    {
        yield return new WaitForSeconds(PopUpList.CloseDelay);
        close.Finish();
        CommonPopUpsManager.mReelAreaTouchRestore?.Invoke();
    }

    /// <summary>The slot scene's panels: the plain tournament notice, else a fading panel.</summary>
    private static GameObject? BuildSlotPanel(PopUpBuilder builder, PopUpEntry entry, PopUpArt art) =>
        entry.index == Casino.Tournaments.TournamentPhaseOverPanel.PopUpIndex
            ? Casino.Tournaments.TournamentPhaseOverPanel.Build(builder, entry, art)
            : BuildPanel(builder, entry)?.GameObject;

    /// <summary>The panels built so far, by index of the slot scene's list.</summary>
    private static PopUpPanel? BuildPanel(PopUpBuilder builder, PopUpEntry entry) => entry.index switch
    {
        Casino.Slot.Popups.LowChipPanelScript.PopUpIndex => Casino.Slot.Popups.LowChipPanelScript.Build(builder, entry),
        Casino.Slot.Popups.InactivePopUpHandler.PopUpIndex => Casino.Slot.Popups.InactivePopUpHandler.Build(builder, entry),
        GenericContentGamePanelScript.PopUpIndex => MessagePopUpPanel.Build<GenericContentGamePanelScript>(builder, entry),
        Casino.Slot.Popups.DisconnectedFromGamePanel.PopUpIndex => Casino.Slot.Popups.DisconnectedFromGamePanel.Build(builder, entry),
        Casino.Social.Room.RoomPlayerSearchHandler.PopUpIndex => Casino.Social.Room.RoomPlayerSearchHandler.Build(builder, entry),
        Casino.Social.Chat.ChatPanelManagement.PopUpIndex => Casino.Social.Chat.ChatPanelManagement.Build(builder, entry),
        Casino.Social.Gifts.GiftPanelManagement.PopUpIndex => Casino.Social.Gifts.GiftPanelManagement.Build(builder, entry),
        Casino.Social.Emoji.EmojiPanelManagement.PopUpIndex => Casino.Social.Emoji.EmojiPanelManagement.Build(builder, entry),
        Casino.Social.Gifts.Gift_BuyOptionsPanel.PopUpIndex => Casino.Social.Gifts.Gift_BuyOptionsPanel.Build(builder, entry),
        Casino.Social.Together.OnlineFriendListPanelManagement.PopUpIndex => Casino.Social.Together.OnlineFriendListPanelManagement.Build(builder, entry),
        Casino.WheelOfChance.WOC_FreeSpinGameWindowPanelScript.PopUpIndex => Casino.WheelOfChance.WOC_FreeSpinGameWindowPanelScript.Build(builder, entry),
        Casino.WheelOfChance.WOC_FreeSpin_ButtonHandler.PopUpIndex => Casino.WheelOfChance.WOC_FreeSpin_ButtonHandler.Build(builder, entry),
        Casino.Slot.Features.Drazo_IconIndicatePanel.PopUpIndex => Casino.Slot.Features.Drazo_IconIndicatePanel.Build(builder, entry),
        Casino.Slot.Features.Fruit.FruitsOnFireBonusPanel.PopUpIndex => Casino.Slot.Features.Fruit.FruitsOnFireBonusPanel.Build(builder, entry),
        _ => null,
    };
}
