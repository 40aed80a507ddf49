namespace Casino.Core.Popups;

/// <summary>The sprites the popup panels are built with (paths in the content folder).</summary>
public sealed class PopUpArt
{
    public string dim = "";
    public string frame = "";
    public string button = "";
}
