/*
 * Holds a text page's reply, with the page and its list of descriptions nested under data; both
 * start empty rather than null.
 */
using Casino.Login.Records;

namespace Casino.Lobby.Records;

/// <summary>A text page of "page/get-page".</summary>
public sealed class CMS_Content_Data
{
    public CMS_Content_Data_Detail data = new();
}

public sealed class CMS_Content_Data_Detail
{
    public string _id = "";
    public string __v = "";
    public string status = "";
    public List<description> description = new();
    public string slug = "";
    public string title = "";
}
