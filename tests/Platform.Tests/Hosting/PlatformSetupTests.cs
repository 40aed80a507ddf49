using Platform.Device;
using Platform.Headless;

namespace Platform.Tests.Hosting;

public class PlatformSetupTests
{
    [Fact]
    public void The_device_screen_follows_the_window()
    {
        using var host = new HeadlessHost(new HeadlessOptions { WindowSize = (2560, 1080) });
        var device = host.Engine.GetService<DeviceServices>();
        Assert.Equal((2560, 1080), (device.ScreenWidth, device.ScreenHeight));
        host.Engine.GetService<Platform.Drawing.DrawSystem>().Viewport.SetWindowSize(1024, 768);
        Assert.Equal((1024, 768), (device.ScreenWidth, device.ScreenHeight));
    }
}
