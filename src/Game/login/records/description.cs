namespace Casino.Login.Records;

#pragma warning disable CS8981 // the record keeps the backend's lower-case name
/// <summary>One paragraph of a text page.</summary>
public sealed class description
#pragma warning restore CS8981
{
    public string desc = "";
}
