using System.Collections;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Login;

// Session contract: the tutorial controller of scene 3 as the slot machine uses it. Replaced by the implementation.
public sealed partial class TutorialManagerScript : Behaviour
{
    public enum IsBetChangeEnum
    {
        none = 0,
        happened = 1,
    }

    public static TutorialManagerScript? instance;

    /// <summary>The guest's bet table and the current bet's position in it.</summary>
    public int[] betAmountArray = [];
    public int betAmountIndex = 7;

    public bool isLevelUpPanelOn;

    /// <summary>Spins played and spins allowed.</summary>
    public int NoOfSpin_Counter;
    public int NoOfSpin_Limit;

    public IsBetChangeEnum mIsBetChangeEnum;

    /// <summary>Hint animations hidden at a guest spin.</summary>
    public GameObject? SpinHandAnim_Obj;
    public GameObject? SpinHandSelectAnim_Obj;

    /// <summary>One pay icon per column, hidden before a spin.</summary>
    public GameObject[] DefaultView_PayIcons = [];

    public Text? perLineWinText_DefaultView;

    public void OnSpinButtonClicked() => throw new NotImplementedException();
    public void FunctionToShowWinAmount() => throw new NotImplementedException();
    public void functionToShowWinText(string gotWinText) => throw new NotImplementedException();
    public void FunctionToShowTotalCoinAmount() => throw new NotImplementedException();
    public void DisableAllLineOnSpinStart() => throw new NotImplementedException();
    public IEnumerator EnableSpinFunctionality() => throw new NotImplementedException();
    public void ShowPerLineWinAmount(string winAmount) => throw new NotImplementedException();
}
