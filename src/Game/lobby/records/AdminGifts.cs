namespace Casino.Lobby.Records;

/// <summary>A gift granted by the operator, listed in the lobby's user record.</summary>
public sealed class AdminGifts
{
    public string _id = "";
    public AdminGift gift = new();
}

public sealed class AdminGift
{
    public long chipsAmount;
    public long WOCAmount;
    public int xpType;
    public int xphour;
}
