using Platform.Objects;
using Platform.Storage;

namespace Casino.Core.State;

/// <summary>Development aid: deletes every preference key when its object becomes active; the defaults return at the next start.</summary>
public sealed class ResetPlayerPrefs : Behaviour
{
    protected override void OnEnable() => Engine.GetService<Preferences>().DeleteAll();
}
