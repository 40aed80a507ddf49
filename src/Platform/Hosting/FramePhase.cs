namespace Platform.Hosting;

/// <summary>The points of the frame at which engine systems (input, tweens, layout, drawing) plug in.</summary>
public enum FramePhase
{
    /// <summary>After the inbox and scene loads, before any hook: pointer and key events are routed.</summary>
    Input,
    /// <summary>After routines and delayed calls: tweens, animation clips and particles advance.</summary>
    Animation,
    /// <summary>After animation: rectangles and layout groups are computed.</summary>
    Layout,
    /// <summary>Last, after deferred destroys: the frame is drawn.</summary>
    Draw,
}
