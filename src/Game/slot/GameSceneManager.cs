using Platform.Objects;

namespace Casino.Slot;

// Session contract: replaced by the implementation.
public sealed class GameSceneManager : Behaviour
{
    public static GameSceneManager? instance;
    public void JoinSlotGameRoom() => throw new NotImplementedException();
    public void JoinTournamentSlotGameRoom() => throw new NotImplementedException();
}
