namespace Brickway.Game.Shell;

/// <summary>The user record a channel login answers with. The token is a secret: never log or store it in plain text.</summary>
public sealed class ChannelUserInfo
{
    public string openid = "";
    public string accesstoken = "";
    public string nickname = "";
    public string headimgUrl = "";
}
