using Casino.Lobby;

namespace Casino.Slot;

// The reel sound of the scene's effect sounds: it loops while the reels turn and stops 0.8 s after the last column has stopped.
public sealed partial class SlotManager
{
    private static void PlaySpinSound() => SoundFxManager.instance?.spinSound.Play();

    private void _StopSpinSound() => SoundFxManager.instance?.spinSound.Stop();
}
