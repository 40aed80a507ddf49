/*
 * Checks what the engine of a headless host hands out through GetService. DeviceServices must
 * report the window's present size, and each settings object must be found under its own type.
 * Every host is disposed before the next one is built.
 */
using Platform.Device;
using Platform.Headless;
using Platform.Settings;
using Platform.Tests.Settings;

namespace Platform.Tests.Hosting;

public class PlatformSetupTests
{
    [Fact]
    public void The_device_screen_follows_the_window()
    {
        using var host = new HeadlessHost(new HeadlessOptions { WindowSize = (2560, 1080) });
        var device = host.Engine.GetService<DeviceServices>();
        Assert.Equal((2560, 1080), (device.ScreenWidth, device.ScreenHeight));
        // The device object was fetched before the resize and must still show the new size, so a
        // size copied at startup would fail.
        host.Engine.GetService<Platform.Drawing.DrawSystem>().Viewport.SetWindowSize(1024, 768);
        Assert.Equal((1024, 768), (device.ScreenWidth, device.ScreenHeight));
    }

    [Fact]
    public void Each_settings_object_is_a_service_of_its_own_type()
    {
        var engine = new AppSettings { PlatformKind = PlatformKind.IPhone };
        var sample = new SampleSettings();

        // The sample comes first in the list to show that lookup goes by type and not by position.
        using (var host = new HeadlessHost(new HeadlessOptions { Settings = [sample, engine] }))
        {
            Assert.Same(engine, host.Engine.GetService<AppSettings>());
            Assert.Same(sample, host.Engine.GetService<SampleSettings>());
            Assert.Equal(PlatformKind.IPhone, host.Engine.GetService<DeviceServices>().Platform);
        }
        // With no AppSettings passed in, the engine supplies a default one, compared by text
        // because it is a different instance.
        using (var host = new HeadlessHost(new HeadlessOptions { Settings = [sample] }))
            Assert.Equal(new AppSettings().ToString(), host.Engine.GetService<AppSettings>().ToString());
    }
}
