using Platform.Animation;
using Platform.Content;
using Platform.Audio;
using Platform.Device;
using Platform.Facebook;
using Platform.Net;
using Platform.Particles;
using Platform.Push;
using Platform.Resources;
using Platform.Store;
using Platform.Storage;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Platform.Hosting;

/// <summary>
/// Installs every engine service on a host, in the one order that the window host and the headless
/// host share: settings and storage first, then the frame systems (UI input and layout, tweens,
/// animation, particles), the world, the resources, the downloadable content, the local store
/// billing, Facebook and push messaging. The draw list is built last in each frame.
/// </summary>
public static class PlatformSetup
{
    public static void Install(Engine engine, PlatformOptions options)
    {
        var log = engine.Log;
        engine.SetService(options.Settings);
        engine.SetService(options.DataFolder);
        engine.SetService(new Preferences(options.DataFolder, log));
        var device = new DeviceServices(options.Settings.PlatformKind, options.DataFolder, options.UrlOpener, log);
        engine.SetService(device);
        engine.SetService(new RandomSource(options.RandomSeed));
        engine.SetService(new HttpService(engine.Inbox, RequestTimeout(options.Settings.RequestTimeoutSeconds), log));
        var viewport = UiSystem.Install(engine).Drawing.Viewport;
        // The window is the device's screen: its size follows every resize.
        viewport.Resized += () => device.SetScreen(viewport.WindowWidth, viewport.WindowHeight, device.Dpi);
        TweenSystem.Install(engine);
        AnimationSystem.Install(engine);
        ParticleSimulator.Install(engine);
        AudioSystem.Install(engine, options.AudioOutput);
        WorldServices.Install(engine);
        // A host may have installed the library earlier, to start decoding while it opens.
        if (engine.TryGetService<ResourceLibrary>() is null) ResourceLibrary.Install(engine, options.ContentFolder);
        if (options.Settings.ContentCatalogUrl.Length > 0 && engine.TryGetService<IDownloadableContent>() is null)
            engine.SetService<IDownloadableContent>(new HttpDownloadableContent(engine, options.Settings.ContentCatalogUrl,
                options.DataFolder.PathOf(LocalDownloadableContent.CacheFolderName)));
        LocalDownloadableContent.Install(engine);
        if (engine.TryGetService<IStoreBilling>() is null) engine.SetService<IStoreBilling>(new LocalStoreBilling(engine, options.Settings.StoreServerUrl));
        if (engine.TryGetService<IFacebook>() is null) engine.SetService<IFacebook>(new LocalFacebook(engine, options.Settings.FacebookGraphUrl));
        if (engine.TryGetService<IPushMessaging>() is null) engine.SetService<IPushMessaging>(new LocalPushMessaging(engine, options.Settings.PushEndpointUrl));
    }

    /// <summary>0 or less means no timeout.</summary>
    private static TimeSpan RequestTimeout(int seconds) => seconds > 0 ? TimeSpan.FromSeconds(seconds) : Timeout.InfiniteTimeSpan;
}
