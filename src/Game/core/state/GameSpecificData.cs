using Platform.Objects;

namespace Casino.Core.State;

public sealed class GameSpecificData : Behaviour
{
}
