using Platform.Objects;
using Platform.Storage;

namespace Casino.Core.State;

/// <summary>Creates the missing preference keys at start and keeps three cached copies of them.</summary>
public sealed class PlayerPrefsInitializingSc : Behaviour
{
    public static PlayerPrefsInitializingSc? instance;

    /// <summary><c>FirstTimeInstall</c> is not 0.</summary>
    public bool FirstTimeInstallValue;

    /// <summary><c>UserLoggedIn</c> is not 0; whoever sets the key to 1 refreshes this too.</summary>
    public bool isUserLoggedIn;

    /// <summary>The guest and practice chip balance.</summary>
    public int TotalAvailableChips;

    protected override void Awake()
    {
        if (!KeepFirstInstance(() => instance, v => instance = v)) return;
        InititazePlayerPrefs();
    }

    /// <summary>Creates each missing key with its default, never overwriting one, then refreshes the cached copies.</summary>
    public void InititazePlayerPrefs()
    {
        var prefs = Engine.GetService<Preferences>();
        foreach (var (key, value) in PlayerPrefsNameclass.Defaults)
            if (!prefs.HasKey(key)) prefs.SetInt(key, value);
        FirstTimeInstallValue = prefs.GetInt(PlayerPrefsNameclass.FirstTimeInstall) != 0;
        isUserLoggedIn = prefs.GetInt(PlayerPrefsNameclass.UserLoggedIn) != 0;
        TotalAvailableChips = prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips);
    }
}
