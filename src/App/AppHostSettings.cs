using Casino;
using Platform.Settings;

namespace App;

/// <summary>The App's own settings, read from the same files as the engine's and the game's.</summary>
public sealed class AppHostSettings
{
    /// <summary>The persistent data folder; empty means the platform's per-user application data folder.</summary>
    public string DataFolder { get; set; } = "";

    /// <summary>The TrueType font to draw text with; empty means the host looks for one at run time.</summary>
    public string FontPath { get; set; } = "";

    /// <summary>
    /// True: the app runs the stand-in servers in process and points the addresses at them.
    /// A settings file that names remote hosts sets it to false.
    /// </summary>
    public bool EmbeddedStandIn { get; set; } = true;

    public override string ToString() => SettingsText.Of(this);
}

/// <summary>Every settings object the App fills from its settings files.</summary>
public sealed record AppSettingsSet(AppSettings Engine, GameSettings Game, AppHostSettings Host)
{
    public AppSettingsSet() : this(new AppSettings(), new GameSettings(), new AppHostSettings()) { }

    /// <summary>The objects in the order the loader fills them.</summary>
    public IReadOnlyList<object> All => [Engine, Game, Host];
}
