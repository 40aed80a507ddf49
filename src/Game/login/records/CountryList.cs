namespace Casino.Login.Records;

/// <summary>The country list, as the "countryList" reply carries it and "/country.json" keeps it.</summary>
public sealed class CountryList
{
    public List<CountryData> data = new();
}
