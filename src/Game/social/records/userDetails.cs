namespace Casino.Social.Records;

/// <summary>A player named by id and name.</summary>
public sealed class userDetails
{
    public string _id = "";
    public string name = "";
}
