namespace Casino.Slot.Features;

// Session contract: replaced by the implementations.
public sealed partial class GameOperations_Col
{
    public void FunctionToResumeSpinAfterResultProcess() => throw new NotImplementedException();
    public void EnableAutoSpin() => throw new NotImplementedException();
}
