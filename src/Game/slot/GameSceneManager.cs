using System.Collections;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login.Records;
using Casino.Net.Realtime;
using Casino.Social.Records;
using Platform.Objects;
using VLM.SocketIO;

namespace Casino.Slot;

/// <summary>
/// The slot scene's room join over the real-time link: while enabled it is the host's
/// <see cref="IRoomJoin"/> (unless one was registered before), sends the join the scene change picks, and gives
/// the room up with a message in the lobby when no "user_joined" comes within the room-check time-out.
/// </summary>
public sealed class GameSceneManager : Behaviour, IRoomJoin
{
    public static GameSceneManager? instance;

    protected override void OnEnable()
    {
        RegisterInstance(() => instance, v => instance = v);
        LoadScene.mSceneLoaded += SceneLoaded;
        // A join registered before the scene (a stand-in of the link) keeps its place.
        if (Engine.TryGetService<IRoomJoin>() is null) Engine.SetService<IRoomJoin>(this);
    }

    protected override void OnDisable()
    {
        LoadScene.mSceneLoaded -= SceneLoaded;
        if (ReferenceEquals(Engine.TryGetService<IRoomJoin>(), this)) Engine.RemoveService<IRoomJoin>();
    }

    /// <summary>Slot and room of the last game request received.</summary>
    public RoomAddress AcceptedGameRequest
    {
        get
        {
            var request = SocketSpecificData.instance?.mOnlineGameRequestListData.result ?? new ReceivedGameRequest_Result();
            return new RoomAddress(request.slot_details._id, request.room_id);
        }
    }

    /// <summary>"gameRequest": a room of the chosen slot, at the chosen roller.</summary>
    public void JoinSlotGameRoom()
    {
        var (login, store) = (LoginRecord, Store);
        Send(client => client.JoinRandomRoom(login._id, store.mslot_detail._id, store.mPlayerDetails.socket_id, login.session_id,
            GameSpecificData.instance?.slot_roller_Game ?? ""));
    }

    /// <summary>"gameRequestTournament": a room of the tournament's slot in the current phase.</summary>
    public void JoinTournamentSlotGameRoom()
    {
        var (login, store, game) = (LoginRecord, Store, GameSpecificData.instance);
        Send(client => client.JoinTournamentRoom(login.session_id, store.mPlayerDetails.socket_id, login._id,
            game?.tournament_slot_id ?? "", AppSpecficData.instance?.mLiveTournament.data._id ?? "", game?.phase_NAME ?? ""));
    }

    /// <summary>"gameRequestOnAddMember": another player's room.</summary>
    public void GameRequestOnAddMemberEvent(string user_id, string slot_id, string room_id, string slot_roller) =>
        Send(client => client.GameRequestOnAddMemberEvent(user_id, slot_id, room_id, slot_roller));

    private static UserLoginDetails LoginRecord => AppSpecficData.instance?.userLoginData.data ?? new();

    private static SocketSpecificData Store => SocketSpecificData.instance!;

    private void Send(Action<SocketHandler> join)
    {
        if (SocketHandler.Instance is not { } client || SocketSpecificData.instance is null) return;
        var before = Store.mUserJoinedRoomData;
        join(client);
        StartCoroutine(AwaitRoomJoin(before, client.roomexistevent_timeout));
    }

    /// <summary>
    /// Waits for the answer to the join: a "user_joined" stores a new room record and marks the
    /// player in a slot. Without one within <paramref name="timeout"/> seconds the room is given up.
    /// </summary>
    private IEnumerator AwaitRoomJoin(UserJoinedRoomData before, float timeout)
    {
        for (var waited = 0f; !Joined(before); waited += Time.DeltaTime)
        {
            if (waited >= timeout)
            {
                Engine.Log.Info($"<color=red>No answer to the room join within {timeout} s; back to the lobby</color>");
                LoadScene.instance?.BackToLobbyWithMessage(LoadScene.RoomJoinFailedText);
                yield break;
            }
            yield return null;
        }
    }

    private static bool Joined(UserJoinedRoomData before) =>
        SocketSpecificData.instance is { IsPlayerInASlot: true } store && !ReferenceEquals(store.mUserJoinedRoomData, before);

    private void SceneLoaded() => Engine.Log.Info($"<color=green>Asset SPAWED</color> {LoadScene.instance?.theme_Name}");
}
