using Platform.Objects;

namespace Casino.Core.Popups;

public sealed class GamePopUpManager : Behaviour
{
}
