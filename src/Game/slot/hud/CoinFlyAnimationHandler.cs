using System.Collections;
using Platform.Objects;

namespace Casino.Slot.Hud;

// Session contract: replaced by the implementation.
public sealed class CoinFlyAnimationHandler : Behaviour
{
    public static CoinFlyAnimationHandler? instance;
    public void ShowChipsSpentInSession(long spentPerSpin) => throw new NotImplementedException();
    public void ShowChipsEarnedInSession(long earnedPerSpin) => throw new NotImplementedException();
    public IEnumerator CreateCoinFlyAnimation() => throw new NotImplementedException();
}
