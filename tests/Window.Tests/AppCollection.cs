namespace Window.Tests;

/// <summary>
/// Tests that run the App in this test process: the game keeps its managers in static fields and
/// MonoGame holds one window per process, so they run one at a time, apart from all other tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppCollection
{
    public const string Name = "The App in this process";
}
