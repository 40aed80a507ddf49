/*
 * Declares the display, Home, shop and spin-input operations of the HUD as bodies that throw
 * NotImplementedException as soon as they are called. A partial class can declare each signature
 * only once, so an entry here and a working body for it cannot be in the same build.
 */
using System.Collections;

namespace Casino.Slot.Hud;

// Session contract: the HUD operations other files call. Replaced by their implementations.
public sealed partial class GameOperationUIManager_Script
{
    public void FunctionToShowTotalCoinAmount() => throw new NotImplementedException();
    public void functionToShowWinText(string gotWinText) => throw new NotImplementedException();
    public void ShowPerLineWinAmount(string winAmount) => throw new NotImplementedException();
    public void DisableAllLineOnSpinStart() => throw new NotImplementedException();
    public void OnHomeButtonClicked() => throw new NotImplementedException();
    public void FunctionToOpenGameShopPanel() => throw new NotImplementedException();
    public void FunctionToEnableSpinAfterLevelUp() => throw new NotImplementedException();
    public void FunctionToOffAllOptionPanel() => throw new NotImplementedException();
    public void OnUIButtonDown() => throw new NotImplementedException();
    /// <summary>
    /// Without a yield this is no iterator: the exception comes at the call itself, before a
    /// coroutine could start.
    /// </summary>
    public IEnumerator EnableSpinFunctionality() => throw new NotImplementedException();
}
