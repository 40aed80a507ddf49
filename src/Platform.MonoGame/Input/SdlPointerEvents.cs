using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Platform.Input;
using Vector2 = System.Numerics.Vector2;

namespace Platform.MonoGame.Input;

/// <summary>
/// The pointer as the window library reports it: an SDL event watch sees every mouse button,
/// motion, wheel and touch event the moment SDL queues it, so a press and release that fall
/// within one frame, or several clicks in one frame, all arrive and keep their order. Touch
/// becomes the same pointer events (the first finger down is the pointer until it lifts); the
/// mouse events SDL makes up from touch are skipped so a tap counts once. SDL may call the watch
/// on another thread; events wait in a queue until <see cref="Drain"/> on the main thread.
/// </summary>
internal sealed unsafe class SdlPointerEvents : IDisposable
{
    private const uint MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402, MouseWheel = 0x403;
    private const uint FingerDown = 0x700, FingerUp = 0x701, FingerMotion = 0x702;
    private const uint TouchMouseId = uint.MaxValue;
    private const byte LeftButton = 1;
    private const uint WheelFlipped = 1;
    private const int EventSize = 56;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];

    private readonly ConcurrentQueue<InputEvent> _arrived = new();
    private readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void> _removeWatch;
    private GCHandle _self;
    private long? _finger;
    private Vector2 _pointer;
    private long _windowSize = 1L << 32 | 1; // width << 32 | height, read by the watch's thread

    /// <summary>For tests: a translator with no SDL behind it.</summary>
    internal SdlPointerEvents() { }

    private SdlPointerEvents(nint add, nint remove)
    {
        _removeWatch = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)remove;
        _self = GCHandle.Alloc(this);
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)add)(&OnEvent, GCHandle.ToIntPtr(_self));
    }

    /// <summary>Watches the SDL library MonoGame loaded, or gives null when it or its event watch cannot be found.</summary>
    public static SdlPointerEvents? TryStart()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Game).Assembly, null, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)
                && NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var remove))
                return new SdlPointerEvents(add, remove);
        }
        return null;
    }

    /// <summary>The window's size in pixels, for touch positions (which SDL gives as fractions of it). Main thread.</summary>
    public void SetWindowSize(int width, int height) => Interlocked.Exchange(ref _windowSize, (long)Math.Max(1, width) << 32 | (uint)Math.Max(1, height));

    /// <summary>Hands what arrived since the last call to <paramref name="queue"/>, oldest first; without a queue it is dropped.</summary>
    public void Drain(InputQueue? queue)
    {
        while (_arrived.TryDequeue(out var e)) queue?.Push(e);
    }

    /// <summary>Turns one SDL event (its bytes as SDL lays them out) into pointer events; others are ignored.</summary>
    internal void Take(ReadOnlySpan<byte> ev)
    {
        switch (Read<uint>(ev, 0))
        {
            case MouseMotion when Read<uint>(ev, 12) != TouchMouseId:
                Arrive(InputKind.PointerMove, new Vector2(Read<int>(ev, 20), Read<int>(ev, 24)));
                break;
            case MouseButtonDown or MouseButtonUp when Read<uint>(ev, 12) != TouchMouseId && ev[16] == LeftButton:
                Arrive(Read<uint>(ev, 0) == MouseButtonDown ? InputKind.PointerDown : InputKind.PointerUp,
                    new Vector2(Read<int>(ev, 20), Read<int>(ev, 24)));
                break;
            case MouseWheel when Read<uint>(ev, 12) != TouchMouseId && Read<int>(ev, 20) != 0:
                var notches = Read<int>(ev, 20) * (Read<uint>(ev, 24) == WheelFlipped ? -1f : 1f);
                _arrived.Enqueue(new InputEvent(InputKind.Wheel, _pointer, Wheel: notches));
                break;
            case FingerDown when _finger is null:
                _finger = Read<long>(ev, 16);
                Arrive(InputKind.PointerMove, TouchPoint(ev));
                Arrive(InputKind.PointerDown, TouchPoint(ev));
                break;
            case FingerMotion when _finger == Read<long>(ev, 16):
                Arrive(InputKind.PointerMove, TouchPoint(ev));
                break;
            case FingerUp when _finger == Read<long>(ev, 16):
                _finger = null;
                Arrive(InputKind.PointerUp, TouchPoint(ev));
                break;
        }
    }

    public void Dispose()
    {
        if (!_self.IsAllocated) return;
        _removeWatch(&OnEvent, GCHandle.ToIntPtr(_self));
        _self.Free();
    }

    private void Arrive(InputKind kind, Vector2 at)
    {
        _pointer = at;
        _arrived.Enqueue(new InputEvent(kind, at));
    }

    private Vector2 TouchPoint(ReadOnlySpan<byte> ev)
    {
        var size = Interlocked.Read(ref _windowSize);
        var (width, height) = (size >> 32, size & uint.MaxValue);
        return new Vector2(MathF.Round(Read<float>(ev, 24) * width), MathF.Round(Read<float>(ev, 28) * height));
    }

    private static T Read<T>(ReadOnlySpan<byte> ev, int offset) where T : unmanaged => MemoryMarshal.Read<T>(ev[offset..]);

    // Called by SDL; nothing may escape into native code.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(nint self, byte* ev)
    {
        try { ((SdlPointerEvents)GCHandle.FromIntPtr(self).Target!).Take(new ReadOnlySpan<byte>(ev, EventSize)); }
        catch (Exception) { /* a malformed event is dropped: throwing here would end the process */ }
        return 1;
    }
}
