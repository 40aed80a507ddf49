using Platform.Headless;
using Platform.Objects;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

/// <summary>A headless host with tweens installed and an object "Root/Box"; frame 0 has run, so tweens made now count from time 0.</summary>
public sealed class TweenStage : IDisposable
{
    public TweenStage()
    {
        Tweens = TweenSystem.Install(Host.Engine);
        Root = Host.Engine.CreateObject("Root");
        Box = Root.AddChild("Box");
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public TweenSystem Tweens { get; }

    public GameObject Root { get; }

    public GameObject Box { get; }

    public Transform Transform => Box.Transform;

    /// <summary>Steps until <paramref name="frame"/> has run.</summary>
    public void StepTo(long frame) => Host.Step((int)(frame - Host.Frame));

    public void Dispose() => Host.Dispose();
}
