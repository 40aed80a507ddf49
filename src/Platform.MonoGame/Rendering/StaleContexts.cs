using System.Reflection;
using Microsoft.Xna.Framework.Graphics;

namespace Platform.MonoGame.Rendering;

/// <summary>
/// MonoGame queues the GL context of a disposed graphics device in a static list and deletes it
/// from the next game's run loop, after SDL has been shut down and started again for that game:
/// Mesa then crashes the process. Once a window is disposed its context died with SDL, so the
/// queue is emptied; a second window in the same process (tests) then runs. Without the list (another
/// MonoGame version) nothing is done.
/// </summary>
internal static class StaleContexts
{
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.NonPublic;

    private static readonly FieldInfo? Queue = typeof(GraphicsDevice).GetField("_disposeContexts", Static);
    private static readonly FieldInfo? Gate = typeof(GraphicsDevice).GetField("_disposeContextsLock", Static);

    public static void Forget()
    {
        if (Queue?.GetValue(null) is not List<nint> queue || Gate?.GetValue(null) is not { } gate) return;
        lock (gate) queue.Clear();
    }
}
