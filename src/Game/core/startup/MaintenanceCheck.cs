using System.Collections;
using Casino.Core.Scenes;
using Platform.Hosting;
using Platform.Net;
using Platform.Objects;
using Platform.Timing;

namespace Casino.Core.Startup;

/// <summary>
/// Polls the operator's maintenance flag from the first connection on: "true" shows the
/// maintenance panel and reports the start of maintenance once, "false" hides it and is reported
/// on every poll; any other reading, a failed read included, changes nothing.
/// </summary>
public sealed class MaintenanceCheck : Behaviour
{
    /// <summary>Seconds from a (re)start of the schedule to its first poll.</summary>
    public const float FirstPollDelay = 1f;

    public static MaintenanceCheck? instance;

    public bool isMaintenanceBreakOn;
    public float timeGapTocheckMaintenance = StartupContent.DefaultMaintenanceGap;
    public Action<bool>? _CallBack;

    private Routine? _read;

    /// <summary>Creates the manager; a later call adds none and gives the live one.</summary>
    public static MaintenanceCheck Create(Engine engine, float timeGap)
    {
        var check = engine.CreateObject(nameof(MaintenanceCheck)).AddComponent<MaintenanceCheck>();
        if (instance == check) check.timeGapTocheckMaintenance = timeGap;
        return instance!;
    }

    protected override void Awake() => KeepFirstInstance(() => instance, v => instance = v);

    protected override void OnDisable() => CancelInvoke(nameof(CallMaintenanceCheck));

    /// <summary>Keeps <paramref name="callback"/> (replacing an earlier one) and restarts the one poll schedule.</summary>
    public void CheckMaintenanceBreak(Action<bool> callback)
    {
        Engine.Log.Info("CheckMaintenanceBreak");
        _CallBack = callback;
        CancelInvoke(nameof(CallMaintenanceCheck));
        InvokeRepeating(nameof(CallMaintenanceCheck), FirstPollDelay, timeGapTocheckMaintenance);
    }

    /// <summary>One poll; a read still waiting is abandoned.</summary>
    public void CallMaintenanceCheck()
    {
        StopCoroutine(_read);
        _read = StartCoroutine(ReadTextFromServer(""));
    }

    /// <summary>Reads the flag; the text is not used.</summary>
    public IEnumerator ReadTextFromServer(string text)
    {
        var request = Engine.GetService<HttpService>().Get(Engine.GetService<GameSettings>().MaintenanceFlagUrl);
        yield return request;
        _read = null;
        var body = request.IsNetworkError || request.IsHttpError ? null : request.Text;
        if (body == "true") MaintenanceOn(body);
        else if (body == "false") MaintenanceOff(body);
        else Engine.Log.Warning($"<color=red>Maintenance Text: {(body is null ? request.Error : "an unknown reading")}</color>");
    }

    private void MaintenanceOn(string body)
    {
        Engine.Log.Info($"<color=green>Maintenance Text: {body}</color>");
        if (isMaintenanceBreakOn) return;
        isMaintenanceBreakOn = true;
        LoadScene.instance?.VLM_MaintenanceBreak_Panel.SetActive(true);
        _CallBack?.Invoke(true);
    }

    private void MaintenanceOff(string body)
    {
        Engine.Log.Info($"<color=blue>Maintenance Text: {body}</color>");
        isMaintenanceBreakOn = false;
        LoadScene.instance?.VLM_MaintenanceBreak_Panel.SetActive(false);
        _CallBack?.Invoke(false);
    }
}
