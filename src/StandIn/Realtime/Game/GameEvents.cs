namespace StandIn.Realtime.Game;

/// <summary>The game server's events: registration, the slot rooms, the chip ledger and the room's social relays, over one shared <see cref="GameServer"/>.</summary>
internal sealed class GameEvents : IEndpointGroup
{
    public void Map(StandInRoutes routes)
    {
        var game = GameServer.Open(routes);
        RegistrationEvents.Map(game);
        RoomJoinEvents.Map(game);
        RoomLeaveEvents.Map(game);
        RoomCheckEvents.Map(game);
        GameSyncEvents.Map(game);
        FreeSpinCompensationEvents.Map(game, routes.Options.DataFolder);
        Social.SocialEvents.Map(game, routes.Options.DataFolder);
        FreeSpinEvents.Map(game);
    }
}
