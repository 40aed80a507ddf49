namespace Window.Tests;

/// <summary>Tests that open the App's window in this process run one at a time: the engine's instances and the window backend are process-wide.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
