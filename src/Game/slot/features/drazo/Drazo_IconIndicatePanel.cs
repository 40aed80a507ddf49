using System.Numerics;
using Casino.Core.Popups;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Features;

/// <summary>
/// Game popup 12, the Drazo award's hint: it asks for a tap on one of the highlighted symbols and
/// shows the three kinds as the reels draw them. OK closes the game popups; the tap then picks.
/// </summary>
public sealed class Drazo_IconIndicatePanel : PopUpPanel
{
    public const int PopUpIndex = GameOperations_Col.DrazoHintPopUp;

    public const string TitleText = "DRAZO HAS LANDED!";
    public const string BodyText = "Tap one of the highlighted symbols on the reels to reveal your prize: a chip multiplier or free spins!";

    private const float PictureSize = 190f;
    private const float PictureGap = 250f;

    private static readonly SlotItemType[] Kinds = [SlotItemType.Multiplier1, SlotItemType.Multiplier2, SlotItemType.Scatter];

    /// <summary>The pictures of Drazo, its companion and the scatter, in that order.</summary>
    public Image?[] symbolImages = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowSymbols();
    }

    public void Okay_Btn()
    {
        CommonPopUpsManager.PlayButtonTap();
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, 0);
    }

    /// <summary>Each picture takes the sprite of its kind in the reels' normal set (none: it stays hidden).</summary>
    private void ShowSymbols()
    {
        var entries = ColumnManager.instance?._SlotItemNormalObj.slotItemObjDetail ?? [];
        for (var i = 0; i < symbolImages.Length && i < Kinds.Length; i++)
        {
            if (symbolImages[i] is not { } image) continue;
            var sprite = entries.FirstOrDefault(e => e.itemType == Kinds[i])?.sprite_Item;
            image.Sprite = sprite;
            image.GameObject.SetActive(sprite is not null);
        }
    }

    internal static Drazo_IconIndicatePanel Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<Drazo_IconIndicatePanel>(entry, new Vector2(1040, 660));
        builder.Title(panel, TitleText);
        var text = builder.Message(panel, "Content", BodyText);
        text.RectTransform.OffsetMin = new Vector2(70, 400);
        panel.symbolImages = Enumerable.Range(0, Kinds.Length).Select(i =>
        {
            var rect = panel.MainPopUp.GameObject.AddUiChild($"Symbol {i}");
            rect.SizeDelta = new Vector2(PictureSize, PictureSize);
            rect.AnchoredPosition = new Vector2((i - 1) * PictureGap, -10);
            var image = rect.GameObject.AddComponent<Image>();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return (Image?)image;
        }).ToArray();
        builder.BottomButton(panel, "OkayBtn", "OK", panel.Okay_Btn);
        return panel;
    }
}
