using System.Numerics;
using Casino.Core.Popups;
using Casino.Net.Rest;
using Platform.UI.Widgets;

namespace Casino.Login;

/// <summary>
/// Common popup 49: the player types the Player-ID of an existing account and SUBMIT asks the
/// backend for it (its reply signs in or says "User Not Found!"). The typed id is a key to the
/// account, so it never reaches the log.
/// </summary>
public sealed class OldPlayerID_FetchPanelScript : PopUpPanel
{
    public const int PopUpIndex = 49;

    internal const string EmptyIdText = "Please Enter The Player-ID!";

    private const int ComingSoonPopUp = 2;
    private const int MessagePopUp = 25;

    public static OldPlayerID_FetchPanelScript? instance;

    public InputField PlayerID_Input = null!;

    /// <summary>The id last typed.</summary>
    public string OtherPlayerID = "";

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        PlayerID_Input.Text = "";
        base.OnEnable();
    }

    /// <summary>Pasting is not offered: the coming-soon popup opens, the input keeps its text.</summary>
    public void FunctionToPaste() => CommonPopUpsManager.instance!.OpenCommonPopUp(ComingSoonPopUp, true);

    public void FunctionToOnPlayerID_Edit(string input)
    {
        if (PlayerID_Input.Text != input) PlayerID_Input.Text = input;
        OtherPlayerID = input;
    }

    public void FunctionToSubmit()
    {
        CommonPopUpsManager.PlayButtonTap();
        var popUps = CommonPopUpsManager.instance!;
        var id = OtherPlayerID.Trim();
        if (id.Length == 0)
        {
            popUps.content_str = EmptyIdText;
            popUps.OpenCommonPopUp(MessagePopUp, true);
            return;
        }
        Engine.Log.Info($"Old Player-ID submitted ({id.Length} characters)");
        ApiCalling.instance?.FunctionToCallOldPlyerDataFetch(id);
        PlayerID_Input.Text = "";
    }

    public void FunctionToClose()
    {
        CommonPopUpsManager.PlayButtonTap();
        var popUps = CommonPopUpsManager.instance!;
        popUps.OpenCommonPopUp(InitLoginOptionPanel.PopUpIndex, true);
        popUps.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    /// <summary>The layout: title, hint, the input with PASTE beside it, SUBMIT and the close button.</summary>
    internal static OldPlayerID_FetchPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<OldPlayerID_FetchPanelScript>(entry, new Vector2(1400, 820));
        builder.Title(panel, "OLD PLAYER ID").FontSize = 60;
        var body = panel.MainPopUp.GameObject;
        LoginUi.Label(body, "Content", "Enter the Player-ID shown on the profile of your account.", 44, new Vector2(1160, 160), new Vector2(0, 180));
        panel.PlayerID_Input = LoginUi.Input(body, "PlayerID_Input", "Player-ID", new Vector2(820, 120), new Vector2(-110, 0), limit: 40);
        panel.PlayerID_Input.OnValueChanged.AddListener(panel.FunctionToOnPlayerID_Edit);
        LoginUi.Button(body, "PasteBtn", "PASTE", LoginUi.GoldButton, new Vector2(260, 120), new Vector2(450, 0), panel.FunctionToPaste);
        LoginUi.Button(body, "SubmitBtn", "SUBMIT", LoginUi.GreenButton, new Vector2(480, 140), new Vector2(0, -240), panel.FunctionToSubmit, 50);
        LoginUi.Button(body, "CloseBtn", "", LoginUi.CloseButton, new Vector2(110, 110), new Vector2(640, 350), panel.FunctionToClose);
        return panel;
    }
}
