namespace Platform.Storage.Nrbf;

public enum NrbfReadStatus
{
    Ok,
    /// <summary>There is no file.</summary>
    Missing,
    /// <summary>The data is damaged, foreign or beyond the limits; callers treat it as missing.</summary>
    Damaged,
}
