namespace StandIn;

/// <summary>
/// A family of the stand-in's routes and socket handlers. Each group is one line in
/// <see cref="StandInServer"/>'s list.
/// </summary>
public interface IEndpointGroup
{
    /// <summary>Maps the group's routes and registers its socket handlers; runs once, before the server listens.</summary>
    void Map(StandInRoutes routes);
}
