/*
 * Declares the spin button's three picture switches, each of which throws NotImplementedException
 * when called, so none changes a picture.
 */
namespace Casino.Slot.Hud;

// Session contract: replaced by the implementation.
public sealed partial class GameOperationUISpinAutoSpinClick_Script
{
    public void setSpinImage() => throw new NotImplementedException();
    public void setAutoSpinImage() => throw new NotImplementedException();
    public void setFreeSpinImage() => throw new NotImplementedException();
}
