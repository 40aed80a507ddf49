using Casino.Core.Scenes;
using Platform.Device;
using Platform.Hosting;
using Platform.Objects;
using Platform.Settings;
using Platform.UI.Widgets;

namespace Casino.Core.Startup;

/// <summary>The forced-update panel's Update button: opens the store page of the platform; the panel stays up.</summary>
public sealed class UpdateVLMPanelScript : Behaviour
{
    /// <summary>Puts the script on <see cref="LoadScene.VLM_Update_Panel"/> and binds its button; a later call adds none.</summary>
    public static UpdateVLMPanelScript Create(Engine engine)
    {
        var panel = LoadScene.instance?.VLM_Update_Panel ?? throw new InvalidOperationException(
            $"{nameof(LoadScene)} must exist before {nameof(UpdateVLMPanelScript)}.{nameof(Create)}.");
        if (panel.GetComponent<UpdateVLMPanelScript>() is { } existing) return existing;
        var script = panel.AddComponent<UpdateVLMPanelScript>();
        panel.FindChild("MainPopUp/UpdateButton")!.GetComponent<Button>()!.OnClick.AddListener(script.UpdateButton_Click);
        return script;
    }

    public void UpdateButton_Click()
    {
        var settings = Engine.GetService<GameSettings>();
        var url = Engine.GetService<AppSettings>().PlatformKind switch
        {
            PlatformKind.Android => settings.AndroidStoreUrl,
            PlatformKind.IPhone => settings.IosStoreUrl,
            _ => null,
        };
        if (url is not null) Engine.GetService<DeviceServices>().OpenUrl(url);
    }
}
