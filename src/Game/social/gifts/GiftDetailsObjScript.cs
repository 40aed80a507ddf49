using Casino.Core.Popups;

namespace Casino.Social.Gifts;

/// <summary>The gift being bought: its id, the price for one receiver and for the room (taken when it was chosen), its type.</summary>
public sealed class GiftDetailsObjScript
{
    public static GiftDetailsObjScript instance { get; } = new();

    public string ToPurchaseGift_Item_ID = "";
    public long giftSinglePrice;
    public long giftRoundPrice;
    public string giftType_ = "";
    public string giftIcon = "";

    public void FunctionToAssignGiftBuyDetail(string PurchasableGiftItemID, long toBeBoughtSinglePrice, long toBeBoughtRoundPrice, string giftType, string icon)
    {
        (ToPurchaseGift_Item_ID, giftSinglePrice, giftRoundPrice, giftType_, giftIcon) = (PurchasableGiftItemID, toBeBoughtSinglePrice, toBeBoughtRoundPrice, giftType, icon);
        GamePopUpManager.instance?.OpenGamePopUp(Gift_BuyOptionsPanel.PopUpIndex, true);
    }
}
