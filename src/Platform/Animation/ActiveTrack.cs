using Platform.Objects;

namespace Platform.Animation;

/// <summary>Switches an object on and off at the keys' times.</summary>
public sealed class ActiveTrack : StepTrack<bool>
{
    public ActiveTrack(string path, IEnumerable<(float Time, bool Value)> keys) : base(path, keys) { }

    private protected override void Apply(GameObject target, bool value) => target.SetActive(value);
}
