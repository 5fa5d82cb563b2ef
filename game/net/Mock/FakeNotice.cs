using Google.Protobuf;

namespace Tindaro.Game;

/// <summary>Plays the room server's part for the developer settings.</summary>
public static class FakeNotice
{
    /// <summary>The built-in drawing whose steps the developer can send as the drawer's.</summary>
    public const string DrawingResource = "test";

    public static void Send(ESCRoomMsg funcId, Google.Protobuf.IMessage notice) =>
        XGame.NetManager.Call((ushort)funcId, notice.ToByteArray());

    internal static BattleUserInfo Member(string userId, string name, int score = 0) =>
        new() { User = new UserInfo { UserId = userId, Name = name, AvatarUrl = XGame.UserModel.TestTextureUrl }, Score = score };

    internal static Draw Drawing() => Draw.Parser.ParseJson(Resources.Require<string>(DrawingResource));
}
