using Brickway.Engine.Core;
using Brickway.Game.Shell;

namespace Brickway.Game.UI;

/// <summary>The privacy-policy and user-agreement links, opened by the channel SDK.</summary>
public sealed class PrivacyProtocolButton : Behaviour
{
    public void OpenPrivacyPolicy() => Platform.OpenPrivacyPolicy();

    public void OpenUserProtocol() => Platform.OpenUserAgreementByWeb();
}
