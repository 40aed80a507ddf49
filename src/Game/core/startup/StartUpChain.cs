using Casino.Net.Realtime;
using Casino.Net.Rest;
using Platform.Hosting;
using Platform.Objects;

namespace Casino.Core.Startup;

/// <summary>
/// Starts, on every socket connection, the maintenance poll and the backend chain (store ids,
/// settings with the version gate, country list), whose replies carry it on.
/// </summary>
public sealed class StartUpChain : Behaviour
{
    public static StartUpChain? instance;

    /// <summary>Creates the hook; a later call adds none and gives the live one.</summary>
    public static StartUpChain Create(Engine engine)
    {
        engine.CreateObject(nameof(StartUpChain)).AddComponent<StartUpChain>();
        return instance!;
    }

    protected override void Awake() => KeepFirstInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        if (instance == this) SocketEventsHandler.mServerConnected += ServerConnected;
    }

    protected override void OnDisable()
    {
        if (instance == this) SocketEventsHandler.mServerConnected -= ServerConnected;
    }

    private void ServerConnected()
    {
        if (SocketEventsHandler.instance is { } events) MaintenanceCheck.instance?.CheckMaintenanceBreak(events.CheckMaintenanceCallBack);
        ApiCalling.instance?.FunctionToGetAllPackageIDApi();
    }
}
