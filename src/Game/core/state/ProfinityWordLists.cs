namespace Casino.Core.State;

/// <summary>The downloaded profanity list, one entry per line of the word file.</summary>
public sealed class ProfinityWordLists
{
    public List<string> availableWords = new();
}
