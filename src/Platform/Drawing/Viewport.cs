using System.Numerics;

namespace Platform.Drawing;

/// <summary>
/// Maps the reference resolution the game is laid out in (1920x1080) onto the window: one uniform
/// scale that fits the whole reference area, centred, with bars where the aspect differs.
/// </summary>
public sealed class Viewport
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public int WindowWidth { get; private set; } = (int)ReferenceWidth;

    public int WindowHeight { get; private set; } = (int)ReferenceHeight;

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => MathF.Min(WindowWidth / ReferenceWidth, WindowHeight / ReferenceHeight);

    /// <summary>Window position of the reference area's top-left corner.</summary>
    public Vector2 Offset => new((WindowWidth - ReferenceWidth * Scale) / 2f, (WindowHeight - ReferenceHeight * Scale) / 2f);

    /// <summary>Raised after the window size changed.</summary>
    public event Action? Resized;

    public void SetWindowSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == WindowWidth && height == WindowHeight)) return;
        WindowWidth = width;
        WindowHeight = height;
        Resized?.Invoke();
    }

    public Vector2 WindowToReference(Vector2 window) => (window - Offset) / Scale;

    public Vector2 ReferenceToWindow(Vector2 reference) => reference * Scale + Offset;
}
