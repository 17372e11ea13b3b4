using Brickway.Engine.Serialization;

namespace Brickway.Game.Shell.Login;

/// <summary>The signed-in WeChat profile. Its JSON form (the stored preference) never carries the token.</summary>
public sealed class WechatUserInfo
{
    public string openid = "";
    /// <summary>A credential: kept in memory and in the credential store only.</summary>
    [NonSerialized] public string accesstoken = "";
    public string nickname = "";
    public string headimgUrl = "";

    /// <summary>The record as JSON text, without the token.</summary>
    public string json => JsonRecord.ToJson(this);
}
