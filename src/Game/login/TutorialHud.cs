using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Platform.Hosting;
using Platform.Objects;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Login;

/// <summary>
/// Lays out the tutorial's HUD over the reels: the practice chips and the way to the lobby on
/// top; the bet buttons with the bet between them, the win and the spin button at the bottom;
/// the per-line win above them; the spin and bet hints (a glow behind the controls and a call to
/// action above them). The controller on its root is given every piece and the spin limit set
/// with the scene.
/// </summary>
internal static class TutorialHud
{
    /// <summary>Above the slot machine's world (camera depth 0), below the game popups (400).</summary>
    public const int SortOrder = 100;

    private const float BottomRow = -450f;
    private const float TopRow = 430f;
    private const float CaptionGap = 60f;

    public static void Build(Engine engine)
    {
        var root = engine.CreateObject("TutorialHud");
        SceneUi.AddCanvas(root, SortOrder);
        var manager = root.AddComponent<TutorialManagerScript>();
        manager.NoOfSpin_Limit = TutorialContent.ReadSpinLimit(
            engine.GetService<ResourceLibrary>().LoadText(TutorialContent.FilePath), engine.Log);

        manager.totalCoinText_DefaultView = Display(root, "TotalCoinText", "CHIPS", new Vector2(-620, TopRow));
        manager.totalBetAmountText_DefaultView = Display(root, "TotalBetText", "BET", new Vector2(-440, BottomRow));
        manager.winingAmountText_DefaultView = Display(root, "WinText", "WIN", new Vector2(260, BottomRow));
        manager.perLineWinText_DefaultView = SceneUi.AddText(root, "PerLineWinText", "", 40, new Vector2(600, 60), new Vector2(0, -370));

        manager.SpinHandSelectAnim_Obj = Glow(root, "SpinHandSelectAnim_Obj", new Vector2(720, BottomRow), new Vector2(480, 230));
        manager.BetHandSelectAnim_Obj = Glow(root, "BetHandSelectAnim_Obj", new Vector2(-440, BottomRow), new Vector2(1100, 230));
        manager.MinBet_Button = Button(root, "MinBetButton", "BET -", "Sprites/button_gold", new Vector2(-760, BottomRow), manager.BetMinusButtonClicked);
        manager.MaxBet_Button = Button(root, "MaxBetButton", "BET +", "Sprites/button_gold", new Vector2(-120, BottomRow), manager.BetPlusButton_Event);
        manager.Spin_Button = Button(root, "SpinButton", "SPIN", "Sprites/button_green", new Vector2(720, BottomRow), manager.OnSpinButtonClicked);
        manager.SpinHandAnim_Obj = Hint(root, "SpinHandAnim_Obj", "TAP SPIN TO PLAY!", new Vector2(720, BottomRow + 110));
        manager.BetHandAnim_Obj = Hint(root, "BetHandAnim_Obj", "TRY ANOTHER BET!", new Vector2(-440, BottomRow + 130));
        Button(root, "LobbyButton", "LOBBY", "Sprites/button_red", new Vector2(760, TopRow), () =>
        {
            CommonPopUpsManager.PlayButtonTap();
            manager.FunctionToCallDashboard();
        });
    }

    /// <summary>A value with its caption above it.</summary>
    private static Text Display(GameObject root, string name, string caption, Vector2 position)
    {
        SceneUi.AddText(root, name + "Caption", caption, 28, new Vector2(320, 40), position + new Vector2(0, CaptionGap));
        return SceneUi.AddText(root, name, "", 44, new Vector2(320, 60), position);
    }

    private static Button Button(GameObject root, string name, string label, string sprite, Vector2 position, Action onClick)
    {
        var button = SceneUi.AddButton(root, name, label, sprite, position);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A soft gold glow behind the controls a hint points at; it takes no touches.</summary>
    private static GameObject Glow(GameObject root, string name, Vector2 position, Vector2 size)
    {
        var glow = SceneUi.AddImage(root, name, "Sprites/glow", size);
        glow.RectTransform.AnchoredPosition = position;
        glow.Color = new Platform.Drawing.Color(1f, 0.85f, 0.3f, 0.9f);
        glow.RaycastTarget = false;
        return glow.GameObject;
    }

    /// <summary>The hint's call to action, in gold over the control.</summary>
    private static GameObject Hint(GameObject root, string name, string text, Vector2 position)
    {
        var hint = SceneUi.AddText(root, name, text, 40, new Vector2(560, 60), position);
        hint.Color = new Platform.Drawing.Color(1f, 0.86f, 0.35f);
        return hint.GameObject;
    }
}
