using Platform.Headless;

namespace Casino.Tests;

/// <summary>Game tests share the game's static instances, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}

/// <summary>A headless host with the game registered; <see cref="Start"/> loads the start scene.</summary>
public sealed class GameHost : IDisposable
{
    public GameHost(HeadlessOptions? options = null)
    {
        Host = new HeadlessHost(options);
        CasinoGame.Register(Host.Engine);
    }

    public HeadlessHost Host { get; }

    /// <summary>Loads scene 0 and runs its first frame.</summary>
    public GameHost Start()
    {
        Host.Engine.Scenes.LoadSceneAsync(0);
        Host.Step();
        return this;
    }

    public void Dispose() => Host.Dispose();
}
