namespace StandIn.Rest;

/// <summary>
/// The operator's maintenance flag as "maintanance.html" reports it. Off when a server starts;
/// not saved. Any thread may switch it; the next read of the file sees the change.
/// </summary>
public sealed class MaintenanceSwitch
{
    private volatile bool _isOn;

    /// <summary>True makes the flag file read "true", false makes it read "false".</summary>
    public bool IsOn
    {
        get => _isOn;
        set => _isOn = value;
    }

    /// <summary>The file's whole body: exactly "true" or "false", no line break.</summary>
    public string Body => _isOn ? "true" : "false";
}
