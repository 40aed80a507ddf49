namespace Platform.Timing;

/// <summary>Where a deferred thing (routine, delayed call, tween) stands.</summary>
public enum HandleState
{
    /// <summary>Scheduled; its first run is still ahead.</summary>
    Waiting,
    /// <summary>Has run at least once and will run again.</summary>
    Running,
    /// <summary>Finished by itself.</summary>
    Done,
    /// <summary>Stopped by its owner (cancel, stop, deactivation or destruction).</summary>
    Cancelled,
    /// <summary>Killed: replaced by a second tween on the same property, or ended by an explicit kill.</summary>
    Killed,
}
