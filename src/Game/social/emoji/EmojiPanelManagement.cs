/*
 * Shows the emoji set as a grid of buttons and sends the number of the one tapped to the room.
 * Enabling the panel calls PopulateGetGiftItemList, which has Item place a button for each number
 * up to EmojiSet.Count; later enablings keep those items. A tap goes to FunctionToSendEmoticons,
 * which picks the tournament or the ordinary socket event. Build must set ScrollContent before the
 * panel is first enabled, because the items are added to it.
 */
using System.Globalization;
using System.Numerics;
using Casino.Core.Popups;
using Casino.Slot.Hud;
using Casino.Social.Room;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Social.Emoji;

/// <summary>
/// Game popup 8, the emoji picker: one item per emoji of the set, built the first time it shows. A
/// tap sends the emoji to the room ("emoji", or "emojiTournament") and closes the picker; the
/// emoji plays once the server confirms it.
/// </summary>
public sealed class EmojiPanelManagement : PopUpPanel
{
    public const int PopUpIndex = GameOperationUIManager_Script.EmojiPopUp;
    private const int Columns = 6;
    private const float Cell = 150f;

    public static EmojiPanelManagement? instance;

    public RectTransform ScrollContent = null!;
    private bool _built;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        PopulateGetGiftItemList();
    }

    /// <summary>Builds the items for emoji 1 to N, once.</summary>
    public void PopulateGetGiftItemList()
    {
        if (_built) return;
        _built = true;
        foreach (var child in ScrollContent.GameObject.Children.ToList()) Engine.Destroy(child);
        for (var id = 1; id <= EmojiSet.Count; id++) Item(id);
    }

    /// <summary>Sends emoji <paramref name="emojiId"/> to the room and closes the picker.</summary>
    public void FunctionToSendEmoticons(int emojiId)
    {
        CommonPopUpsManager.PlayButtonTap();
        // Set before the socket check, so the HUD's flag changes even when there is no socket and
        // nothing is sent.
        if (GameOperationUIManager_Script.instance is { } hud) hud.isEmojiClosed = true;
        if (SocketHandler.Instance is not { } socket) return;
        var (own, _, room) = IndividualRoomPlayerScript.Ids();
        var id = emojiId.ToString(CultureInfo.InvariantCulture);
        if (IndividualRoomPlayerScript.InTournament) socket.EmojiSyncTournamentEvent(own, room, id);
        else socket.EmojiSyncEvent(own, room, id);
    }

    public void FunctionToClose()
    {
        CommonPopUpsManager.PlayButtonTap();
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, PopUpIndex);
        if (GameOperationUIManager_Script.instance is { } hud) hud.isEmojiClosed = true;
    }

    private void Item(int id)
    {
        // Emoji numbers start at 1, grid positions at 0.
        var index = id - 1;
        var rect = ScrollContent.GameObject.AddUiChild($"SingleEmojiItemObj {id}");
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(Cell - 14, Cell - 14);
        // Columns are centred on the content's middle and rows go down from its top. index /
        // Columns must stay an integer division, done before the multiplication by Cell, or items
        // would slide down within a row. Emoji 8 has index 7, so column 1 and row 1: x = (1 - 2.5)
        // * 150 = -225 and y = -75 - 150 = -225.
        rect.AnchoredPosition = new Vector2((index % Columns - (Columns - 1) / 2f) * Cell, -Cell / 2 - index / Columns * Cell);
        var plate = rect.GameObject.AddComponent<Image>();
        plate.Sprite = Engine.GetService<Platform.Resources.ResourceLibrary>().LoadSprite("Sprites/circle");
        plate.Color = new Color(1f, 1f, 1f, 0.12f);
        // The lambda captures this call's own id, so each button keeps its number. Made directly
        // in the caller's for loop, the lambdas would share one variable and all send Count + 1.
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(() => FunctionToSendEmoticons(id));
        var picture = rect.GameObject.AddUiChild("Emoji_Image").StretchToParent();
        (picture.OffsetMin, picture.OffsetMax) = (new Vector2(10, 10), new Vector2(-10, -10));
        var image = picture.GameObject.AddComponent<Image>();
        (image.Sprite, image.RaycastTarget) = (EmojiSet.Sprite(Engine, id), false);
    }

    internal static EmojiPanelManagement Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<EmojiPanelManagement>(entry, new Vector2(1060, 560));
        builder.Title(panel, "EMOJI");
        var content = panel.MainPopUp.GameObject.AddUiChild("ScrollContent");
        // Stretched across the panel's top edge and then moved 130 down; Item measures its rows
        // from the content's top, so they move with it. Two rows take 300 of the 320 height.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        (content.SizeDelta, content.AnchoredPosition) = (new Vector2(0, 320), new Vector2(0, -130));
        panel.ScrollContent = content;
        SocialButtons.Close(panel.MainPopUp, builder.Library, panel.FunctionToClose);
        return panel;
    }
}
