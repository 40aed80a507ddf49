namespace Casino.Login.Records;

/// <summary>One country the backend knows, in the backend's order.</summary>
public sealed class CountryData
{
    public string name = "";
    public string _id = "";
    public string iso = "";
}
