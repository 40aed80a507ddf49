using System.Numerics;
using Casino.Core.State;
using Platform.Drawing;
using Platform.Objects;
using Platform.World;

namespace Casino.Core.Scenes;

public sealed partial class LoadScene
{
    /// <summary>The distance from the theme root to the screen corner at which the theme keeps its size.</summary>
    private const float FitDistance = 7.812881f;

    /// <summary>
    /// Joins the slot room, in this order of precedence: an accepted game request, then playing
    /// with another player (both "gameRequestOnAddMember"), then by play type ("gameRequest" or
    /// "gameRequestTournament"). Every branch clears <see cref="isFromFriendPanel"/> and
    /// <see cref="isFromRequestPanel"/>, so neither outlives the join it chose. Without a
    /// registered <see cref="IRoomJoin"/> nothing is sent and the transition stays up.
    /// </summary>
    private void JoinSlotRoom()
    {
        var link = Engine.TryGetService<IRoomJoin>();
        var user_id = AppSpecficData.instance?.userLoginData.data._id ?? "";
        var game = GameSpecificData.instance;
        var roller = game?.slot_roller_Game ?? "";
        if (isFromRequestPanel)
        {
            Send(link, "gameRequestOnAddMember", l =>
            {
                var request = l.AcceptedGameRequest;
                l.GameRequestOnAddMemberEvent(user_id, request.slot_id, request.room_id, roller);
            });
            isFromRequestPanel = isFromFriendPanel = false;
            return;
        }
        if (isFromFriendPanel)
            Send(link, "gameRequestOnAddMember", l => l.GameRequestOnAddMemberEvent(user_id, FriendSlot_id, FriendRoom_id, roller));
        else if (game?.mGetSlotPlayType_Enum == GameSpecificData.GetSlotPlayType_Enum.tournament)
            Send(link, "gameRequestTournament", l => l.JoinTournamentSlotGameRoom());
        else
            Send(link, "gameRequest", l => l.JoinSlotGameRoom());
        isFromRequestPanel = false;
        isFromFriendPanel = false;
    }

    private void Send(IRoomJoin? link, string eventName, Action<IRoomJoin> join)
    {
        if (link is null)
            Engine.Log.Error($"<color=red>No real-time link to join the slot room: \"{eventName}\" not sent; the transition stays up</color>");
        else join(link);
    }

    /// <summary>
    /// On screens less than twice as wide as high, scales the theme root uniformly by its distance
    /// to the top-right screen corner (the camera's screen: the reference area) over
    /// <see cref="FitDistance"/>, and keeps that in <see cref="ScreenFitFactor"/>; wider screens keep 1.
    /// </summary>
    private void FitThemeToScreen(GameObject themeRoot)
    {
        ScreenFitFactor = 1f;
        var window = Engine.GetService<DrawSystem>().Viewport;
        if ((float)window.WindowWidth / window.WindowHeight >= 2f) return;
        if (Engine.GetService<WorldRegistry>().MainCamera is not { } camera)
        {
            Engine.Log.Error("<color=red>The slot room has no main camera; its theme is not fitted to the screen</color>");
            return;
        }
        var corner = camera.ScreenToWorldPoint(new Vector3(Viewport.ReferenceWidth, Viewport.ReferenceHeight, 0f));
        var root = themeRoot.Transform.Position;
        ScreenFitFactor = Vector2.Distance(new Vector2(corner.X, corner.Y), new Vector2(root.X, root.Y)) / FitDistance;
        themeRoot.Transform.LocalScale = new Vector3(ScreenFitFactor);
    }
}
