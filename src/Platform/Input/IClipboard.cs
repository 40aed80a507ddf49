namespace Platform.Input;

/// <summary>The system clipboard as text; the window backend supplies it, headless hosts keep it in memory.</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}
