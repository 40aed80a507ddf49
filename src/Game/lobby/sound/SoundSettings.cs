using Casino.Core.State;
using Platform.Logging;
using Platform.Storage;
using Platform.Storage.Nrbf;

namespace Casino.Lobby;

/// <summary>The two saved volumes, 0 to 1: effects and music.</summary>
public sealed class SoundSettings
{
    public float SFX_value = 1f;
    public float Music_value = 1f;
}

/// <summary>
/// "/sound.json": despite its name one MS-NRBF message holding a "SoundSettings" object with the
/// two Single members "SFX_value" and "Music_value", in that order.
/// </summary>
public sealed class SoundSettingsFile : NrbfRecordFile<SoundSettings>
{
    public const string FileName = "/sound.json";

    private const string ClassName = "SoundSettings";

    private static readonly NrbfReadOptions Options = new(new NrbfAllowedClass(ClassName)) { MaxBytes = 4 * 1024 };

    public SoundSettingsFile(DataFolder folder, Log log) : base(folder, log, FileName, Options)
    {
    }

    protected override NrbfClass ToMessage(SoundSettings record) =>
        new(ClassName, UserLoginFile.LibraryName) { { "SFX_value", record.SFX_value }, { "Music_value", record.Music_value } };

    protected override SoundSettings FromMessage(NrbfClass root)
    {
        if (root.Name != ClassName) throw new NrbfFormatException($"The record is of class {root.Name}, not {ClassName}.");
        return new SoundSettings { SFX_value = Volume(root, "SFX_value"), Music_value = Volume(root, "Music_value") };
    }

    /// <summary>A stored volume; one outside 0 to 1 (or not a number) makes the file unusable.</summary>
    private static float Volume(NrbfClass root, string member)
    {
        var value = root.Get<float>(member);
        if (!float.IsFinite(value) || value < 0 || value > 1) throw new NrbfFormatException($"{member} is {value}, outside 0 to 1.");
        return value;
    }
}
