/*
 * Holds the own player's level, titles and title tasks as plain mutable fields whose nested
 * objects, strings and lists start non-null, so a freshly constructed block can be read without
 * null checks.
 */
namespace Casino.Social.Records;

/// <summary>The <c>progress</c> block of the own profile.</summary>
public sealed class ProfileProgress
{
    public PlayerLevel level = new();
    public Title title = new();
    public float percentage;
}

public sealed class PlayerLevel
{
    public string level = "";
    public float percentage;
}

public sealed class Title
{
    public string currentTitle = "";
    public string nextTitle = "";
    public List<Task> tasks = new();
}

public sealed class Task
{
    public int taskId;
    public string taskDesc = "";
    public bool completed;
}
