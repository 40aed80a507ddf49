/*
 * Groups found continents and oceans in separate lists, each with its own status, beside the
 * reward texts; every member starts as an empty string, list or record, so one that nothing
 * assigns is not null.
 */
namespace Casino.WheelOfChance.Records;

/// <summary>The reply of "wheel/get-map": the map pieces found so far and the completion rewards.</summary>
public sealed class WheelOfChanceGetMaps
{
    public string map_status = "";
    public MapContinentData continent_data = new();
    public MapOceanData ocean_data = new();
    public Reward_Details reward_details = new();
}

public sealed class MapContinentData
{
    public string status = "";
    public List<Continent> data = new();
}

public sealed class Continent
{
    public string continent = "";
}

public sealed class MapOceanData
{
    public string status = "";
    public List<Ocean> data = new();
}

public sealed class Ocean
{
    public string ocean = "";
}

public sealed class Reward_Details
{
    /// <summary>
    /// Rewards are text here, while the save-map reply carries its reward as a long.
    /// </summary>
    public string oceans_reward = "";
    public string continent_reward = "";
    public string all_reward = "";
}
