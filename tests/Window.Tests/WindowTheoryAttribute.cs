namespace Window.Tests;

/// <summary>A table of cases that each open a real window. WINDOW_TESTS=0 skips them, as it does <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable("WINDOW_TESTS") == "0") Skip = "WINDOW_TESTS=0 turns the window tests off";
    }
}
