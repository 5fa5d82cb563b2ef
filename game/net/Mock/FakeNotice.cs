using Google.Protobuf;

namespace Tindaro.Game;

/// <summary>Plays the room server's part for the developer settings.</summary>
public static class FakeNotice
{
    public static void Send(ESCRoomMsg funcId, Google.Protobuf.IMessage notice) =>
        XGame.NetManager.Call((ushort)funcId, notice.ToByteArray());

    internal static BattleUserInfo Member(string userId, string name, int score = 0) =>
        new() { User = new UserInfo { UserId = userId, Name = name, AvatarUrl = XGame.UserModel.TestTextureUrl }, Score = score };

    /// <summary>A triangle, one side a step.</summary>
    internal static Draw Drawing()
    {
        int[] corners = [XCSExtension.Path2Params(96, 240), XCSExtension.Path2Params(416, 240), XCSExtension.Path2Params(256, 540)];
        var sides = corners.Select((corner, i) =>
            new DrawItem { DrawType = EDrawType.Line, BrushSize = 8, Params = { corner, corners[(i + 1) % corners.Length] } });
        return new Draw { Datas = { sides } };
    }
}
