namespace Brickway.Game.Shell.Desktop;

/// <summary>The two pages the settings window links to.</summary>
public enum LegalPage
{
    PrivacyPolicy,
    UserAgreement,
}
