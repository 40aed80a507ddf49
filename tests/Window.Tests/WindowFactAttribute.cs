namespace Window.Tests;

/// <summary>A test that opens a real window. Set WINDOW_TESTS=0 to skip these where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("WINDOW_TESTS") == "0") Skip = "WINDOW_TESTS=0 turns the window tests off";
    }
}
