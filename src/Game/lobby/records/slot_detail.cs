namespace Casino.Lobby.Records;

/// <summary>One slot theme of the lobby; <c>_id</c> goes with every room join, leave and sync.</summary>
public sealed class slot_detail
{
    public string _id = "";
    public string slot_name = "";
    public string descripton = "";
    public string slot_category = "";
    public string assetBundleUrl = "";
    public string imageUrl = "";
    public int free_spin;
    public bool big_win;
    public bool free_Spin;
    public bool jackpot;
    public bool mega_Win;
    public bool defaults;
}
