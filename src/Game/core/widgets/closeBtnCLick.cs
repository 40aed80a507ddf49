using Platform.Objects;

namespace Casino.Core.Widgets;

/// <summary>A close button's handler that hides a panel at once, without a fade.</summary>
public sealed class closeBtnCLick : Behaviour
{
    public void closeBtnClick(GameObject PopUpToClose) => PopUpToClose.SetActive(false);
}
