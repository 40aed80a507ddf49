namespace Casino.Social.Records;

/// <summary>The canned chat lines, set with the scene.</summary>
public sealed class TemplateDataList
{
    public TemplateDataDetail result = new();
}

public sealed class TemplateDataDetail
{
    public List<TemplateMessage_Details> template_details = new();
}

public sealed class TemplateMessage_Details
{
    public string template_Message = "";
}
